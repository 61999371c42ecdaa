/*
 * Drives the map's story dialog through MapWorld, which opens the map on a chosen count of
 * unlocked themes, a pending unlock and a stored first-visit state. The tests run the clock by
 * waits added up from the game's own timing constants, tap, and read the dialog, markers, tiles,
 * card and prefs. Order matters: the curtain has to be gone and the dialog in place before a tap
 * counts, and a pending unlock plays after the dialog is closed. The last test needs no map and
 * asks DialogBox for its line keys directly.
 */
namespace Thornswipe.Tests.Game.Meta;

public class MapStoryTests
{
    /// <summary>
    /// The extra tenth ends the wait just past the slide; the same wait serves for the dialog going
    /// out.
    /// </summary>
    private const float Entrance = DialogBox.SlideTime + 0.1f;
    /// <summary>
    /// Counts from the tap that closes the dialog: slide out, walk, cover fade and linger, one
    /// after the other.
    /// </summary>
    private const float Unlock = DialogBox.SlideTime + MapParent.WalkTime + MapParent.CoverFade + MapParent.CoverLinger + 0.1f;

    /// <summary>
    /// True if any one burns, so a false result proves all three dark; a test for all three has to
    /// ask each.
    /// </summary>
    private static bool Fireworks(DialogBox story) => story.TX1.Active || story.TX2.Active || story.TX3.Active;

    [Fact]
    public void A_first_visit_welcomes_the_player_and_the_close_points_at_the_tutorial()
    {
        using var map = new MapWorld(unlocked: 0, firstEntermap: null);
        map.Game.Run(MapWorld.CurtainGone + Entrance + 1);
        var story = map.Story;
        Assert.True(story.IsOpen);
        Assert.Equal(map.World.Locale.Phrase("MapWelcome"), story.tex.Words);
        Assert.Equal("MapCharacter/0", story.ima.Get<Image>().Sprite);
        Assert.False(Fireworks(story));
        Assert.Equal(DialogBox.FirstShown, map.World.Prefs.GetInt(Keys.FirstEntermap));

        map.Tap(story.GoButton);
        map.Game.Run(Entrance);
        Assert.False(story.IsOpen);
        Assert.Equal((true, 0, true), (map.Map.ThemeInfo.Active, map.Card.theme.id, story.Hand.Active));
        Assert.Equal(DialogBox.FirstClosed, map.World.Prefs.GetInt(Keys.FirstEntermap));

        // Any other card puts the hand away.
        map.Game.In(() => map.Map.Click(3));
        Assert.False(story.Hand.Active);

        // The reload finds FirstClosed in the prefs, so this visit gets no dialog.
        map.Open();
        map.Game.Run(MapWorld.CurtainGone + Entrance);
        Assert.False(map.Story.IsOpen);
    }

    [Fact]
    public void After_the_last_theme_the_ending_plays_with_fireworks_and_the_marker_walks_to_the_citadel()
    {
        using var map = new MapWorld(unlocked: Map.Citadel, pending: true);
        map.Game.Run(MapWorld.CurtainGone + Entrance + 1);
        var story = map.Story;
        Assert.Equal(map.World.Locale.Phrase("MapEnding"), story.tex.Words);
        Assert.True(story.TX1.Active && story.TX2.Active && story.TX3.Active);

        // A press while the walk plays opens nothing.
        map.Tap(story.CloseButton);
        Assert.False(Fireworks(story));
        map.Game.Run(DialogBox.SlideTime + 0.1f);
        Assert.True(map.Map.IsPlayingAnimation);
        map.Tap(map.OnScreen(2));
        Assert.False(map.Map.ThemeInfo.Active);
        map.Game.Run(MapParent.WalkTime);
        // The time since the close is now the slide and the walk, so the marker has moved from 15
        // to 16 while the cover still lies on the tile and the unlock is still pending.
        Assert.Equal((false, true), (map.Marker(15).Active, map.Marker(16).Active));
        Assert.Equal(Map.Citadel, map.Card.theme.id);
        Assert.True(map.Controller.UnlockNewThemes);

        map.Game.Run(MapParent.CoverFade + MapParent.CoverLinger + 0.1f);
        var tile = map.Tile(Map.Citadel);
        Assert.False(tile.Get<Image>().Enabled);
        Assert.Equal((false, false, true), (tile.Get("Passed").Active, tile.Get("Locked").Active, tile.Get("Current").Active));
        Assert.False(map.Controller.UnlockNewThemes);
        Assert.False(map.Map.IsPlayingAnimation);
        Assert.Equal(map.Camera.Edge(map.Marker(16).Position, map.Camera.Size), map.Camera.Position);
    }

    [Fact]
    public void A_first_visit_that_follows_a_won_theme_plays_its_unlock()
    {
        using var map = new MapWorld(unlocked: 1, pending: true, firstEntermap: null);
        // A tap while the dialog still slides in is not heard; once it is in, it is.
        map.Game.Run(MapWorld.CurtainGone + 0.2f);
        map.Tap(map.Story.GoButton.WorldCentre);
        map.Game.Run(Entrance);
        Assert.True(map.Story.IsOpen);
        map.Tap(map.Story.GoButton);
        map.Game.Run(Unlock);
        Assert.Equal((false, true), (map.Marker(0).Active, map.Marker(1).Active));
        Assert.Equal(1, map.Card.theme.id);
        // The unlock opens card 1, so the hand that points at the tutorial has no part here.
        Assert.False(map.Story.Hand.Active);
        Assert.False(map.Controller.UnlockNewThemes);
        Assert.Equal(DialogBox.FirstClosed, map.World.Prefs.GetInt(Keys.FirstEntermap));
    }

    [Fact]
    public void An_unlock_past_the_last_theme_plays_nothing_and_leaves_the_map_usable()
    {
        // Places are numbered from 0 to Map.Places - 1, so this count names a place with no tile
        // or marker to walk to.
        using var map = new MapWorld(unlocked: Map.Places, pending: true);
        map.Game.Run(MapWorld.CurtainGone + Entrance + 1);
        map.Tap(map.Story.GoButton);
        map.Game.Run(Entrance);
        Assert.False(map.Map.IsPlayingAnimation);
        map.Tap(map.OnScreen(6));
        Assert.Equal(6, map.Card.theme.id);
    }

    [Theory]
    [InlineData(0, "MapWelcome")]
    [InlineData(16, "MapEnding")]
    [InlineData(7, "MapCheer_")]
    public void The_dialog_welcomes_thanks_or_cheers_by_the_themes_unlocked(int unlocked, string key)
    {
        // A set drops the repeats among 200 draws, and the fixed seed makes them the same in each
        // run.
        var seen = new HashSet<string>();
        var random = new Random(3);
        for (int n = 0; n < 200; n++)
            seen.Add(DialogBox.LineKey(unlocked, random));
        // A key that ends in an underscore is a prefix for the numbers 0 to Cheers - 1; another
        // key must be the one line drawn.
        var expected = key.EndsWith('_') ? Enumerable.Range(0, DialogBox.Cheers).Select(i => key + i) : [key];
        Assert.Equal(expected.Order(), seen.Order());
    }
}
