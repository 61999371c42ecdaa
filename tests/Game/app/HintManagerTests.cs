namespace Thornswipe.Tests.Game.App;

public class HintManagerTests
{
    // A refusal of a few words goes after its short time; a notice of a sentence or two stays long enough to read,
    // on lines that fit the bubble at a size that can be read, in every language.
    [Theory]
    [InlineData("NotEnoughDiamonds", Language.English, 0.6, 0.9)]
    [InlineData("NoAds", Language.ChineseSimplified, 0.6, 0.9)]
    [InlineData("SaveDamaged", Language.English, 2.9, 3.4)]
    [InlineData("SaveDamaged", Language.ChineseTraditional, 1.9, 2.4)]
    [InlineData("SkillsSaveDamaged", Language.ChineseSimplified, 2.2, 2.7)]
    public void A_toast_stays_as_long_as_its_words_take_to_read(string phrase, Language language, double shown, double gone)
    {
        using var game = new GameWorld();
        var toast = game.In(() =>
        {
            game.World.Locale.SetLanguage(language);
            var hints = HintManager.Ins;
            hints.ShowHint(game.World.Locale.Phrase(phrase));
            return hints.HintWindow;
        });
        game.Run((float)shown);
        Assert.True(toast.ActiveInTree, $"gone before {shown} s");
        var text = toast.Get("Bubble/Text").Get<Label>();
        Assert.True(game.In(() => text.Fits && text.Layout.Size >= 30), $"laid out at {game.In(() => text.Layout.Size)}");
        game.Run((float)(gone - shown));
        Assert.False(toast.ActiveInTree, $"still shown after {gone} s");
    }

    [Fact]
    public void Two_toasts_close_together_go_with_the_hide_of_the_first()
    {
        using var game = new GameWorld();
        var hints = game.In(() => HintManager.Ins);
        game.In(() => hints.ShowHint("Not enough gold"));
        game.Run(0.3f);
        game.In(() => hints.ShowHint("Not enough diamonds"));
        game.Run(0.55f);
        Assert.False(hints.HintWindow.ActiveInTree);
    }
}
