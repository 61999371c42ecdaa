namespace Thornswipe;

/// <summary>The cover that drops over the screen while a scene changes.</summary>
public sealed class Curtain : Component
{
    public bool Covering { get; set; }
}
