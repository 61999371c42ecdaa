/*
 * Drives the loading scene through a Driver, by taps on named buttons and by polling until the
 * screen reports itself ready, and checks what the player sees and which scene follows. What is
 * stored before Scenes.Begin decides the path: an empty store leads through the intro, while set
 * flags lead straight to the main menu. The other two classes start the game on bad data, a
 * cut-off profile and an unplayable mission entry, and look for the notice in the driver's tree.
 */
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.App;

public class LoadingTests
{
    /// <summary>
    /// The given prefs are written before Scenes.Begin, so the loading scene finds them from its
    /// first frame. Main is then set to build nothing, which is enough for tests that only check
    /// that it is reached.
    /// </summary>
    private static Driver Start(Action<Prefs>? before = null)
    {
        var driver = new Driver(new DriverSetup
        {
            Content = GameWorld.Content,
            Begin = world =>
            {
                before?.Invoke(world.Prefs);
                Scenes.Begin(world);
                world.AddScene(Scenes.Main, _ => { });
            },
        });
        driver.Scene(Scenes.Loading);
        return driver;
    }

    /// <summary>
    /// Looked up afresh at each call, so it holds only while the current scene is the one with a
    /// Loading on it.
    /// </summary>
    private static Loading Screen(Driver driver) => driver.World.Scene!.Get<Loading>();

    [Fact]
    public void The_first_press_ever_plays_the_intro_and_its_start_leaves_for_the_main_menu()
    {
        using var driver = Start();
        var percents = new List<string>();
        int looksWrong = 0;
        // The condition doubles as a probe: each poll records the percent text and compares the
        // button's look with its state. The comparison reads from left to right, (Role == Go) !=
        // Interactable, so it counts a green button that is dead as well as a grey one that works.
        driver.WaitUntil(() =>
        {
            var screen = Screen(driver);
            percents.Add(screen.ProgressNum.Text);
            // A start button that takes no tap is grey, so that nobody presses it in vain.
            if (screen.StartGameButton.Target!.Get<Slab>().Role == Role.Go != screen.StartGameButton.Interactable)
                looksWrong++;
            return screen.Ready;
        }, () => "the loading screen");
        // The bounds are exclusive: 60% and 90% may be seen, 61% to 89% may not, so the bar has to
        // jump across that span.
        Assert.DoesNotContain(percents, p => int.Parse(p.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) is > 60 and < 90);
        Assert.Equal(0, looksWrong);
        Assert.Equal(Role.Go, Screen(driver).StartGameButton.Target!.Get<Slab>().Role);
        // A first start stores this key by itself; the tests below set it beforehand to get past
        // the waits.
        Assert.True(driver.World.Prefs.HasKey(Keys.IsScreenFlowSea));

        driver.Tap("StartButton");
        // The flag is stored by the tap on the start button, before the intro is left, so an intro
        // that is broken off still counts as played.
        Assert.Equal(1, driver.World.Prefs.GetInt(Keys.PlayAnimation));
        // The tap waits for the clip to end and the intro to offer its start.
        driver.Tap("IntroPanel/StartGame");
        driver.Scene(Scenes.Main);
    }

    [Fact]
    public void The_intro_button_comes_once_the_menu_was_seen_and_after_the_tutorial_its_start_leads_back_to_the_title()
    {
        // Stands for a player who has been through everything: intro played, notch stored,
        // tutorial flags set. Only the music switch matters for the sound checked below.
        using var driver = Start(prefs =>
        {
            prefs.SetInt(Keys.PlayAnimation, 1);
            prefs.SetInt(Keys.IsScreenFlowSea, 0);
            prefs.SetInt(Keys.Shownovicemask, 1);
            prefs.SetInt(Keys.NewUser, 1);
            prefs.SetInt(Keys.MusicMuted, 1);
        });
        driver.WaitUntil(() => Screen(driver).Ready, () => "the loading screen");
        driver.Tap("IntroButton");
        // Its track is music, which the player has switched off.
        Assert.Null(driver.World.Scene!.Get("IntroPanel").Get<Intro>().videoplayer.Sound);
        driver.Tap("IntroPanel/StartGame");
        // Opened by its own button, the intro closes back to the title instead of changing the
        // scene, and the start button must take taps again.
        Assert.False(driver.World.Scene!.Get("IntroPanel").Active);
        Assert.True(Screen(driver).StartGameButton.Interactable);
        driver.Tap("StartButton");
        driver.Scene(Scenes.Main);
    }

    [Fact]
    public void Skipping_the_intro_asks_first_and_every_label_is_drawn_over_its_button()
    {
        // PlayAnimation stays unset, so the start button opens the intro; the stored notch only
        // shortens the loading.
        using var driver = Start(prefs => prefs.SetInt(Keys.IsScreenFlowSea, 0));
        driver.WaitUntil(() => Screen(driver).Ready, () => "the loading screen");
        driver.Tap("StartButton");
        driver.Step();
        var intro = driver.World.Scene!.Get("IntroPanel").Get<Intro>();
        Assert.Equal("Skip", intro.skipLabel.Text);
        // Music is not muted here, so the clip has its sound, the counterpart of the null in the
        // test above.
        Assert.Equal(Loading.IntroClip, intro.videoplayer.Sound);
        driver.Tap("IntroPanel/skipButton");
        // The tap on skip only opens the question. It stays open for the next check, so its labels
        // are examined too.
        Assert.True(driver.World.Scene!.Get("IntroPanel/Hint").Active);
        AssertLabelsOnTop(driver, "IntroPanel");
    }

    // No slab drawn later covers the middle of a shown label: a label that its own button hides reads as a blank button.
    private static void AssertLabelsOnTop(Driver driver, string under)
    {
        using var scope = driver.World.Enter();
        var order = new List<Node>();
        // Lists a parent before its children and siblings in their order, which the check below
        // takes as the drawing order. An inactive node drops out with its whole subtree.
        void Visit(Node node)
        {
            if (!node.Active)
                return;
            order.Add(node);
            foreach (var child in node.Children)
                Visit(child);
        }
        Visit(driver.World.Scene!.Get(under));
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i].Find<Label>() is not { Text.Length: > 0 })
                continue;
            var middle = order[i].WorldCentre;
            // Only nodes after the label can cover it, so a button listed before its own label
            // passes, while a slab listed after it fails if it contains the label's centre. A slab
            // that overlaps just an edge is let through.
            var cover = order.Skip(i + 1).FirstOrDefault(later => later.Find<Slab>() is not null && later.WorldRect.Contains(middle));
            Assert.True(cover is null, $"{order[i].Path} is hidden under {cover?.Path}.");
        }
    }

    [Fact]
    public void A_later_start_skips_the_intro_and_a_stored_notch_skips_the_waits()
    {
        using var driver = Start(prefs =>
        {
            prefs.SetInt(Keys.PlayAnimation, 1);
            prefs.SetInt(Keys.IsScreenFlowSea, 0);
        });
        double began = driver.World.Time;
        driver.WaitUntil(() => Screen(driver).Ready, () => "the loading screen");
        // Measured in the world's own time, not the machine's, so the range does not depend on how
        // fast the test runs.
        Assert.InRange(driver.World.Time - began, 1.3, 2.8);
        driver.Tap("StartButton");
        driver.Scene(Scenes.Main);
    }
}

public class StoreWatchTests
{
    [Fact]
    public void A_damaged_profile_is_kept_aside_and_the_player_is_told()
    {
        using var driver = new Driver(new DriverSetup
        {
            Content = GameWorld.Content,
            Begin = world =>
            {
                // JSON that breaks off after the colon cannot be parsed. It must be stored before
                // Scenes.Begin, or the profile would be read without it.
                world.Prefs.SetString(Keys.UserInfo, "{\"Life\":");
                Scenes.Begin(world);
            },
        });
        driver.Scene(Scenes.Loading);
        driver.Wait(0.2);
        // The damaged text is kept exactly as it was, under a key of its own.
        Assert.Equal("{\"Life\":", driver.World.Prefs.GetString(LocalStorage.DamagedKey));
        Assert.Contains(driver.Tree(), entry => entry.Text == driver.World.Locale["SaveDamaged"]);
    }
}

public class MissionFaultTests
{
    [Fact]
    public void A_mission_file_that_no_level_could_be_played_from_stops_the_start_and_names_the_entry()
    {
        // The real content, but for a mission file whose second entry asks for a plant that it never spawns.
        string content = Path.Combine(Path.GetTempPath(), $"thornswipe-content-{Guid.NewGuid():N}");
        Directory.CreateDirectory(content);
        // Everything else is linked rather than copied. The mission file is left out because
        // writing through a link would change the real content.
        foreach (string entry in Directory.EnumerateFileSystemEntries(GameWorld.Content))
        {
            string name = Path.GetFileName(entry);
            if (name != MissionFile.Name)
                File.CreateSymbolicLink(Path.Combine(content, name), entry);
        }
        string good = File.ReadAllText(Path.Combine(GameWorld.Content, MissionFile.Name));
        // Both searches keep the edit inside the second entry: the text is cut at its opening tag,
        // and the offset found next counts from that cut, as the builder's offsets do.
        int second = good.IndexOf("<Mission level=\"2\">", StringComparison.Ordinal);
        var rest = new System.Text.StringBuilder(good[second..]);
        int at = good[second..].IndexOf("<Enemys_9>0</Enemys_9>", StringComparison.Ordinal);
        // The count equals the length of the searched text, so just the one occurrence at that
        // offset is replaced and later entries keep theirs.
        rest.Replace("<Enemys_9>0</Enemys_9>", "<Enemys_9>5</Enemys_9>", at, "<Enemys_9>0</Enemys_9>".Length);
        File.WriteAllText(Path.Combine(content, MissionFile.Name), good[..second] + rest);
        try
        {
            // Declared inside the try, the driver is disposed before the finally block deletes the
            // folder it reads from.
            using var driver = new Driver(new DriverSetup { Content = content });
            driver.Scene(Scenes.Loading);
            driver.WaitUntil(() => driver.World.FindNode("CannotStart") is not null, () => "the notice");
            Assert.Contains(driver.Tree(), entry => entry.Text?.Contains("entry 2", StringComparison.Ordinal) == true);
            Assert.False(driver.World.Scene!.Get<Loading>().Ready);
        }
        finally
        {
            // A recursive delete removes the links themselves and leaves their targets alone.
            Directory.Delete(content, true);
        }
    }
}
