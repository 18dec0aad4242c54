namespace Marrowdeck.Platform;

/// <summary>Per-frame code; scenes call these in the order they were added, with the frame's game time.</summary>
public interface IFrameUpdate
{
    void Update(float deltaTime);
}
