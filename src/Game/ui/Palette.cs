using SkiaSharp;

namespace Thornswipe;

/// <summary>A control's role: each has a top colour and a darker side.</summary>
public enum Role
{
    Go,
    Menu,
    Skill,
    Danger,
    Panel,
    Disabled,
}

/// <summary>The game's colours, so that every screen speaks the same language.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x2b, 0x1b, 0x3d);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Dim = new(0x14, 0x0c, 0x22, 0xb0);
    public static readonly SKColor Gold = new(0xff, 0xd2, 0x3f);

    public static (SKColor Top, SKColor Side) Of(Role role) => role switch
    {
        Role.Go => (new SKColor(0x3d, 0xdc, 0x5f), new SKColor(0x1f, 0x9a, 0x48)),
        Role.Menu => (new SKColor(0xff, 0xb0, 0x2e), new SKColor(0xd9, 0x78, 0x14)),
        Role.Skill => (new SKColor(0x3d, 0x8b, 0xfd), new SKColor(0x24, 0x50, 0xb0)),
        Role.Danger => (new SKColor(0xff, 0x5a, 0x5f), new SKColor(0xc2, 0x2f, 0x4b)),
        Role.Panel => (new SKColor(0xff, 0xf7, 0xe6), new SKColor(0xd9, 0xb9, 0x8a)),
        _ => (new SKColor(0x6d, 0x67, 0x85), new SKColor(0x47, 0x42, 0x60)),
    };
}
