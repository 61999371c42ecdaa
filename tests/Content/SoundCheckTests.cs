using System.Runtime.CompilerServices;
using Thornswipe.Content;
using Thornswipe.Tests.Game;

namespace Thornswipe.Tests.Content;

public class SoundCheckTests
{
    /// <summary>The small sounds beside this file (made by sounds/make.sh): one of each fault, and pieces that are fine.</summary>
    private static string Sounds([CallerFilePath] string file = "") => Path.Combine(Path.GetDirectoryName(file)!, "sounds");

    private static List<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*.ogg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'))
            .ToList();

    [Fact]
    public void Each_faulty_sound_is_reported_and_the_sound_ones_are_not()
    {
        var data = Data.Load(GameWorld.Content);
        var faults = new SoundCheck(Sounds(), Files(Sounds())).Run(data);

        Assert.Contains("The sound Sounds/GameScene/Quiet is silent.", faults);
        Assert.Contains(faults, f => f.StartsWith("The sound Sounds/GameScene/Harsh clips (peak ", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("The sound Sounds/GameScene/Broken cannot be read", StringComparison.Ordinal));
        Assert.Contains("The music Music/Loud is 11.7 dB louder than the middle of the pieces (-14.1 dB against -25.8 dB).", faults);
        Assert.Contains(faults, f => f.StartsWith("The music Music/Seam jumps by ", StringComparison.Ordinal));
        // The tables have girls as well as boys; only the boy's blow is here.
        Assert.Contains("A hero takes a blow with the sound Sounds/GameScene/PlayPain_Girl, which is missing.", faults);
        Assert.Contains("The game's decoder reads the sound Sounds/GameScene/Overrun 448 samples past its end.", faults);
        // Cut short from the same early render, so it runs past its end as well.
        Assert.Contains("The game's decoder does not come back to the first sample of the music Music/Rewind when it loops.", faults);
        Assert.Contains("The game's decoder reads the sound Music/Rewind 1024 samples past its end.", faults);
        Assert.Equal(9, faults.Count);
    }

    [Fact]
    public void A_piece_is_measured_as_the_ear_hears_it()
    {
        // A 400 and 600 Hz chord at -20 dBFS peak: two equal sines of 0.05, so -26 dB RMS, which the low cut lowers by half a dB.
        var calm = SoundCheck.Decode("Music/Calm", Path.Combine(Sounds(), "Music", "Calm.ogg"));
        Assert.Equal(20.5, calm.Seconds, 2);
        Assert.InRange(calm.Loudness, -27, -25);
        Assert.Equal(0, calm.Overrun);
        Assert.True(calm.Rewinds);
        // Its loop point is one ordinary step; the ramp's is many.
        Assert.True(calm.Seam <= SoundCheck.SeamSteps * calm.Step, $"{calm.Seam} against {calm.Step}");
    }
}
