/*
 * Three slot nodes and two dots form a counter that slides like a belt. Build makes the nodes and
 * hands them to the component; NextLevel then writes the numbers and starts the tweens. The
 * leftmost slot is reused as the new rightmost one, so the roles of the slots live in the order of
 * ani, which RefreshArray rotates when a turn ends. Until then moving stays true and keeps a
 * second turn from starting.
 */
using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>The three-slot level counter: the previous, current and next level of the theme, turning one step as a level begins.</summary>
public sealed class SwitchLevels : Component
{
    public const float Gap = 400;
    public const float Side = 0.7f;

    public Node last { get; set; } = null!;

    public Node Current { get; set; } = null!;

    public Node next { get; set; } = null!;

    public Node Dot1 { get; set; } = null!;

    public Node Dot2 { get; set; } = null!;

    public SKColor cor1 { get; set; } = SKColors.White;

    public SKColor cor2 { get; set; } = new(0xff, 0xf7, 0xe6, 0xc0);

    public bool moving { get; private set; }

    /// <summary>The slots left, centre, right.</summary>
    public List<Node> ani { get; private set; } = [];

    /// <summary>The number of levels of the running theme, and whether it is the tutorial.</summary>
    public Func<(int MaxNum, bool Guide)> Theme { get; set; } = () => (1, false);

    private static readonly SKColor Yellow = new(0xff, 0xd2, 0x3f);

    public static Node Build(string name)
    {
        var node = new Node(name) { Size = new Vector2(900, 160) };
        var counter = new SwitchLevels();
        Node Slot(string slotName, float x, float scale)
        {
            var slot = node.Add(new Node(slotName) { Size = new Vector2(130, 130), Position = new Vector2(x, 0), Scale = new Vector2(scale) });
            slot.Add(new Box(SKColors.White) { Corner = 65 });
            slot.Add(Ui.Title("Text", "", new Vector2(110, 90), 70)).Get<Label>().Color = SKColors.White;
            return slot;
        }
        node.Add(new Node("Dot1") { Size = new Vector2(26, 26), Position = new Vector2(-Gap / 2, 0) }).Add(new Box(SKColors.White) { Corner = 13 });
        node.Add(new Node("Dot2") { Size = new Vector2(26, 26), Position = new Vector2(Gap / 2, 0) }).Add(new Box(SKColors.White) { Corner = 13 });
        counter.last = Slot("last", -Gap, Side);
        counter.Current = Slot("Current", 0, 1);
        counter.next = Slot("next", Gap, Side);
        counter.Dot1 = node.Get("Dot1");
        counter.Dot2 = node.Get("Dot2");
        node.Add(counter);
        return node;
    }

    /// <summary>
    /// Filled on first use, because the slots are assigned after construction. Later calls must
    /// leave the list alone: after a turn its order no longer matches last, Current and next.
    /// </summary>
    private void Fill()
    {
        if (ani.Count == 0)
            ani = [last, Current, next];
    }

    /// <summary>
    /// Relies on the label being the slot's child 0, as Build adds it.
    /// </summary>
    private static void Write(Node slot, int level, SKColor colour)
    {
        var label = slot.Child(0).Get<Label>();
        label.Text = level.ToString(CultureInfo.InvariantCulture);
        label.Color = colour;
    }

    private static Box Back(Node slot) => slot.Get<Box>();

    /// <summary>Shows n − 1, n and n + 1, n in the centre.</summary>
    public void NextLevel(int n)
    {
        Fill();
        var (maxNum, guide) = Theme();
        // At the last level no slot may offer a following one, so the slot about to be reused on
        // the right is hidden along with the dot before it.
        if (guide ? n > 4 : n >= maxNum)
        {
            Dot2.Active = false;
            ani[0].Active = false;
        }
        if (moving)
            return;
        moving = true;
        foreach (var dot in new[] { Dot1, Dot2 })
            dot.FadeTo(0, 0.3f).OnComplete(() => dot.FadeTo(1, 0.3f));

        var (left, centre, right) = (ani[0], ani[1], ani[2]);
        // The numbers are those from before the turn: for n = 5 the slots read 3, 4, 5, and the 3
        // shrinks away to come back on the right as 6.
        Write(left, n - 2, cor1);
        left.ScaleTo(0, 0.5f).OnComplete(() =>
        {
            Write(left, n + 1, cor2);
            left.Position = new Vector2(Gap, 0);
            Back(left).Color = SKColors.White;
            left.ScaleTo(Side, 0.3f);
        });
        Write(centre, n - 1, cor1);
        centre.MoveX(-Gap, 0.8f);
        centre.ScaleTo(Side, 0.3f);
        Back(centre).Color = SKColors.White;
        Write(right, n, cor1);
        right.MoveX(0, 0.8f);
        var back = Back(right);
        right.Tween(() => 0f, t => back.Color = Mix(SKColors.White, Yellow, t), 1f, 1);
        // The order rotates only once the new centre has arrived, since the steps above address
        // the slots by their old places.
        right.ScaleTo(1, 0.8f).OnComplete(() =>
        {
            RefreshArray();
            moving = false;
        });
    }

    public void RefreshArray() => ani = [ani[1], ani[2], ani[0]];

    /// <summary>
    /// Needs t from 0 to 1 to keep each channel within a byte; fractions are cut, so halfway from
    /// white to Yellow green is 232.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)float.Lerp(a.Red, b.Red, t), (byte)float.Lerp(a.Green, b.Green, t), (byte)float.Lerp(a.Blue, b.Blue, t), (byte)float.Lerp(a.Alpha, b.Alpha, t));
}
