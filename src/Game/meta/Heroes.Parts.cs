namespace Thornswipe;

/// <summary>Small motions that the menu's panels share.</summary>
public static class PanelMotion
{
    /// <summary>Scales a node along one axis only, the other axis kept as it is.</summary>
    public static Tween ScaleYTo(this Node node, float y, float seconds) =>
        node.Tween(() => node.Scale.Y, value => node.Scale = node.Scale with { Y = value }, y, seconds);

    /// <inheritdoc cref="ScaleYTo"/>
    public static Tween ScaleXTo(this Node node, float x, float seconds) =>
        node.Tween(() => node.Scale.X, value => node.Scale = node.Scale with { X = value }, x, seconds);

    /// <summary>
    /// A close button's answer to its press: it squeezes to 0.85 along one axis in 0.2 s, springs back and then
    /// the action runs.
    /// </summary>
    public static void Squeeze(Node button, bool across, Action then)
    {
        button.Kill();
        var squeeze = across ? button.ScaleXTo(0.85f, 0.2f) : button.ScaleYTo(0.85f, 0.2f);
        squeeze.OnComplete(() =>
        {
            button.Scale = Vector2.One;
            then();
        });
    }
}
