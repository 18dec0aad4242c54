using System.Numerics;

namespace Marrowdeck.Platform;

/// <summary>The orthographic camera: what part of the world fills the virtual screen.</summary>
public sealed class Camera
{
    private Vector2 _position;
    private float _halfHeight = VirtualScreen.Height / 200f;

    public Vector2 Position
    {
        get => _position;
        set { if (_position != value) { _position = value; Revision.Bump(); } }
    }

    /// <summary>Half the visible world height in world units; 9.6 shows 100 pixels per unit.</summary>
    public float HalfHeight
    {
        get => _halfHeight;
        set { if (_halfHeight != value) { _halfHeight = value; Revision.Bump(); } }
    }

    /// <summary>Virtual-screen pixels per world unit at the current half-height.</summary>
    public float PixelsPerUnit => VirtualScreen.Height / (2f * HalfHeight);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            Position.X + (screen.X - VirtualScreen.Width / 2f) / ppu,
            Position.Y - (screen.Y - VirtualScreen.Height / 2f) / ppu);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            VirtualScreen.Width / 2f + (world.X - Position.X) * ppu,
            VirtualScreen.Height / 2f - (world.Y - Position.Y) * ppu);
    }
}
