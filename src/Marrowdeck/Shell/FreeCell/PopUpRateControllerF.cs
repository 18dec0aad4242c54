using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>FreeCell's rating prompt: as Klondike's, the rate button opens the store page and leaves the prompt open.</summary>
public sealed class PopUpRateControllerF(Node node) : PopUpRateController(node);
