namespace Thornswipe.Tests.Stage;

public sealed class TextWrapTests
{
    [Fact]
    public void A_chinese_line_never_begins_with_a_closing_mark()
    {
        using var fonts = new Fonts(Checkout.Content);
        const string text = "这就是你！你受伤了，去找些种子吧。照着箭头的方向滑动。";
        // Each width from one that holds a few characters to one that holds the whole text.
        for (float width = 120; width <= 1100; width += 10)
        {
            var layout = TextLayout.Make(fonts, text, 38, new Vector2(width, 1000), wrap: true, shrink: false, rich: false);
            var lines = layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text))).ToList();
            Assert.Equal(text, string.Concat(lines));
            Assert.DoesNotContain(lines, line => line.Length > 0 && "，。！？、".Contains(line[0]));
        }
    }
}
