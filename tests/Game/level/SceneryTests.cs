/*
 * Runs the scenery, the weather and the fog on simulated time and checks what would be seen: the
 * fading between day, dusk and night, how often it rains, and whether fog stays in view. Time
 * moves only by game.Run and game.Step, so the seconds given are those the fades have had. A last
 * class checks that numbered pictures are listed by number.
 */
namespace Thornswipe.Tests.Game.Level;

public class SceneryTests
{
    private static float Alpha(Node layer) => layer.Get<Image>().Color.Alpha / 255f;

    [Fact]
    public void The_scenery_turns_to_dusk_two_seconds_in_and_one_step_each_next_level()
    {
        using var game = new GameWorld();
        var scenery = game.In(() => game.Scene.Add(GameBgManager.Build())).Get<GameBgManager>();
        var tile = new TileImages(new Image(), new Image(), new Image());
        game.In(() =>
        {
            var holder = game.Scene.Add(new Node("Tile"));
            holder.Add(tile.Day);
            holder.Add(new Node("Dusk")).Add(tile.Dusk);
            holder.Add(new Node("Night")).Add(tile.Night);
        });
        // Starts clear, so that a full alpha later proves the tile faded along with the
        // background.
        tile.Dusk.Color = tile.Dusk.Color.WithAlpha(0);
        // Set before InitBg, which has to reach the tiles to give them the sprites of the theme.
        scenery.Tiles = () => [tile];
        var theme = new Theme { id = 3 };
        game.In(() => scenery.InitBg(theme));
        Assert.Equal("Level3/Night/1", scenery.NightImages[1].Get<Image>().Sprite);
        Assert.Equal("Level3/Dusk/block", tile.Dusk.Sprite);

        // Just short of the two seconds of waiting, so nothing may show yet. The next run brings
        // the total to 7.2 seconds: two of waiting, five of fading and a little to spare.
        game.Run(1.9f);
        Assert.Equal(0, Alpha(scenery.DuskImages[0]));
        game.Run(5.3f);
        Assert.Equal((1f, 1f), (Alpha(scenery.DuskImages[0]), tile.Dusk.Color.Alpha / 255f));
        Assert.Equal(1, scenery.sceneDay);

        game.In(() => scenery.ChangeSceneImage(2));
        game.Run(5.2f);
        Assert.Equal(1f, Alpha(scenery.NightImages[1]));
        game.In(() => scenery.ChangeSceneImage(3));
        game.Run(1.2f);
        // Night to day: dusk goes in a second, night takes five.
        Assert.Equal(0, Alpha(scenery.DuskImages[1]));
        // After 1.2 of five seconds, an even fade would leave about 0.76.
        Assert.True(Alpha(scenery.NightImages[1]) > 0.5f);
        // Step 3 leads back to 0, so the cycle has three steps.
        Assert.Equal(0, scenery.sceneDay);
    }

    [Fact]
    public void About_half_of_the_level_scenes_of_a_rain_theme_rain_and_a_dry_theme_never_does()
    {
        int rainy = 0;
        for (int seed = 0; seed < 60; seed++)
        {
            using var game = new GameWorld(seed);
            var weather = game.In(() => game.Scene.Add(new Node("Weather")).Add(new SceneEffectManager { Layer = game.Scene }));
            game.In(() => weather.Begin(new Theme { Weather = 1 }));
            if (weather.Effect is { Active: true })
            {
                rainy++;
                Assert.Equal(SceneEffectManager.RainMusic, game.In(() => MusicManager.Ins).Music!.Clip);
            }
            // The same manager goes from a possible rain to a dry theme, so rain already begun
            // must stop as well.
            game.In(() => weather.Begin(new Theme { Weather = 0 }));
        }
        // The seeds are fixed at 0 to 59. Half would be 30, and 12 either way is allowed.
        Assert.InRange(rainy, 18, 42);
    }

    [Fact]
    public void Fog_banks_take_turns_and_never_leave_the_screen_bare()
    {
        using var game = new GameWorld();
        var fog = game.In(() => game.Scene.Add(Weather.Fog.Instantiate())).Get<FogMove>();
        // 7200 steps of a quarter second, half an hour of fog.
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            game.Step(0.25f);
            // Follows whichever bank is further left: if even that one were past the right edge,
            // both would be out of sight.
            float left = Math.Min(fog.Fog1.WorldPosition.X, fog.Fog2.WorldPosition.X);
            Assert.True(left is > -World.Width / 2 - 30 and < World.Width / 2 + 1, $"frame {frame}: {fog.Fog1.WorldPosition.X} {fog.Fog2.WorldPosition.X}");
        }
    }
}

public class ResourcesOrderTests
{
    [Fact]
    public void Numbered_pictures_come_in_the_order_of_their_numbers()
    {
        using var game = new GameWorld();
        var plants = game.World.Resources.PicturesUnder("GuidePanel/Plant").Select(p => p.Path).ToList();
        // Sorted as plain text, 10 would come before 2.
        Assert.Equal(Enumerable.Range(1, 13).Select(id => $"GuidePanel/Plant/{id}"), plants);
        Assert.True(NaturalOrder.Instance.Compare("a/9b", "a/10a") < 0);
    }
}
