using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>Receives one pointer gesture: down, a drag on every held frame, up. Positions are in world units.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 world);
    void OnPointerDrag(Vector2 world);
    void OnPointerUp(Vector2 world);
}
