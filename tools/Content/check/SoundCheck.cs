using System.Globalization;
using NVorbis;

namespace Thornswipe.Content;

/// <summary>
/// Listens to every sound of the game with the game's own decoder: a sound that the tables ask for and that is
/// missing, one that cannot be read, is silent or clips, one that the decoder reads past its end, a piece of music
/// far louder or quieter than the others, a piece whose loop point jumps, so that the player would hear a click each
/// time it comes round, and one that the decoder does not bring back to its first sample when it loops.
/// </summary>
public sealed class SoundCheck(string audio, IReadOnlyCollection<string> files)
{
    /// <summary>Peak at or above which a sound is taken to clip.</summary>
    public const float ClipPeak = 0.999f;

    /// <summary>A sound whose loudest tenth of a second stays below this level is taken to be silent.</summary>
    public const float SilentRms = 0.001f;

    /// <summary>A clip in Music/ this long or longer is a piece that loops; the shorter ones there are the menus' effects.</summary>
    public const double PieceSeconds = 20;

    /// <summary>How far, in dB, a piece's loudness may lie from the middle of all pieces' before the change of music is heard as a jump.</summary>
    public const double LoudnessSpread = 1.5;

    /// <summary>How many times the rarest ordinary step of a piece (its 99.9th percentile) its loop point may jump.</summary>
    public const float SeamSteps = 2;

    /// <summary>How many frames at a clip's start must come again, the same, after a seek to the start.</summary>
    private const int RewindFrames = 4096;

    /// <summary>The low end that the ear hears least, filtered out before loudness is measured.</summary>
    private const double LowCut = 200;

    // A hero takes a blow with the sound of the hero's gender; a hero without one sounds like a boy.
    private const string PainSound = "Sounds/GameScene/PlayPain_";
    private const string PainDefault = "Boy";

    private readonly List<string> faults = [];

    /// <summary>What one decoded sound measured.</summary>
    public sealed record Measure(string Path, double Seconds, float Peak, float Loudest, double Loudness, float Seam, float Step, long Overrun, bool Rewinds);

    public List<string> Run(Data data)
    {
        foreach (string path in data.personal.Select(hero => PainSound + (hero.gender is { Length: > 0 } gender ? gender : PainDefault)).Distinct())
        {
            if (!files.Contains(path))
                faults.Add($"A hero takes a blow with the sound {path}, which is missing.");
        }
        var measures = new List<Measure>();
        Parallel.ForEach(files.Order(StringComparer.Ordinal).ToList(), path =>
        {
            if (Listen(path) is { } measure)
            {
                lock (measures)
                    measures.Add(measure);
            }
        });
        CheckPieces(measures.Where(IsPiece).OrderBy(m => m.Path, StringComparer.Ordinal).ToList());
        faults.Sort(StringComparer.Ordinal);
        return faults;
    }

    private static bool IsPiece(Measure measure) => measure.Path.StartsWith("Music/", StringComparison.Ordinal) && measure.Seconds >= PieceSeconds;

    private void Fault(string text)
    {
        lock (faults)
            faults.Add(text);
    }

    private static string Number(double value, string format = "0.000") => value.ToString(format, CultureInfo.InvariantCulture);

    private Measure? Listen(string path)
    {
        try
        {
            var measure = Decode(path, Path.Combine(audio, path + ".ogg"));
            if (measure.Peak >= ClipPeak)
                Fault($"The sound {path} clips (peak {Number(measure.Peak)}).");
            else if (measure.Loudest < SilentRms)
                Fault($"The sound {path} is silent.");
            // The decoder can give the encoder's padding after the stream's last sample; a looping clip would then
            // stutter at every pass (the render starts such a piece a little earlier in its loop).
            if (measure.Overrun != 0)
                Fault($"The game's decoder reads the sound {path} {measure.Overrun} samples past its end.");
            return measure;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException)
        {
            Fault($"The sound {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private void CheckPieces(List<Measure> pieces)
    {
        foreach (var piece in pieces)
        {
            // A loop point is a seam when it jumps twice as far as all but the rarest steps of the piece itself.
            if (piece.Seam > SeamSteps * piece.Step)
                Fault($"The music {piece.Path} jumps by {Number(piece.Seam, "0.0000")} at its loop point, where its own steps stay under {Number(piece.Step, "0.0000")}.");
            // The game loops a piece by seeking to its start, which on some streams lands a few hundred samples late.
            if (!piece.Rewinds)
                Fault($"The game's decoder does not come back to the first sample of the music {piece.Path} when it loops.");
        }
        if (pieces.Count < 3)
            return;
        var loudness = pieces.Select(p => p.Loudness).Order().ToList();
        double middle = loudness[loudness.Count / 2];
        foreach (var piece in pieces.Where(p => Math.Abs(p.Loudness - middle) > LoudnessSpread))
        {
            string way = piece.Loudness > middle ? "louder" : "quieter";
            Fault($"The music {piece.Path} is {Number(Math.Abs(piece.Loudness - middle), "0.0")} dB {way} than the middle of the pieces ({Number(piece.Loudness, "0.0")} dB against {Number(middle, "0.0")} dB).");
        }
    }

    /// <summary>
    /// Decodes a whole file once: its peak, its loudest tenth of a second, its loudness (the RMS once the lows are
    /// filtered out, in dBFS), the jump from its last sample to its first against the 99.9th percentile of its
    /// steps from one sample to the next, how many frames the decoder gives beyond the stream's declared length, and
    /// whether a seek to the start brings back the first samples.
    /// </summary>
    public static Measure Decode(string path, string file)
    {
        using var reader = new VorbisReader(file);
        int channels = reader.Channels;
        var buffer = new float[reader.SampleRate / 10 * channels];
        var lows = Enumerable.Range(0, channels).Select(_ => new LowCutFilter(reader.SampleRate, LowCut)).ToArray();
        var first = new float[channels];
        var head = new float[RewindFrames * channels];
        int kept = 0;
        var last = new float[channels];
        // Steps as a histogram of 1/4096 of full scale: the percentile without keeping every sample.
        var steps = new long[8193];
        long frames = 0;
        float peak = 0, loudest = 0;
        double filtered = 0;
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            double sum = 0;
            for (int i = 0; i < read; i++)
            {
                float sample = buffer[i];
                int channel = i % channels;
                peak = Math.Max(peak, Math.Abs(sample));
                sum += sample * sample;
                double low = lows[channel].Next(sample);
                filtered += low * low;
                if (frames == 0 && i < channels)
                    first[channel] = sample;
                else
                    steps[Math.Min(steps.Length - 1, (int)(Math.Abs(sample - last[channel]) * 4096))]++;
                last[channel] = sample;
            }
            int take = Math.Min(read, head.Length - kept);
            Array.Copy(buffer, 0, head, kept, take);
            kept += take;
            frames += read / channels;
            loudest = Math.Max(loudest, (float)Math.Sqrt(sum / read));
        }
        reader.SeekTo(0);
        var again = new float[kept];
        int got = 0;
        while (got < again.Length && (read = reader.ReadSamples(again, got, again.Length - got)) > 0)
            got += read;
        bool rewinds = got == kept;
        for (int i = 0; i < got && rewinds; i++)
            rewinds = Math.Abs(again[i] - head[i]) < 1e-4f;
        float seam = 0;
        for (int c = 0; c < channels; c++)
            seam = Math.Max(seam, Math.Abs(first[c] - last[c]));
        long count = steps.Sum(), below = 0;
        int bin = 0;
        while (bin < steps.Length - 1 && (below += steps[bin]) < count * 0.999)
            bin++;
        double loudness = frames > 0 && filtered > 0 ? 10 * Math.Log10(filtered / (frames * channels)) : -120;
        return new Measure(path, frames / (double)reader.SampleRate, peak, loudest, loudness, seam, (bin + 1) / 4096f, frames - reader.TotalSamples, rewinds);
    }

    /// <summary>Two second-order Butterworth high-pass sections in a row: the lows go, the rest is left as it is.</summary>
    private sealed class LowCutFilter
    {
        private readonly double b0, b1, b2, a1, a2;
        private readonly double[] state = new double[8];

        public LowCutFilter(int rate, double cutoff)
        {
            double w = 2 * Math.PI * cutoff / rate, alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5)), cos = Math.Cos(w);
            double a0 = 1 + alpha;
            b0 = (1 + cos) / 2 / a0;
            b1 = -(1 + cos) / a0;
            b2 = b0;
            a1 = -2 * cos / a0;
            a2 = (1 - alpha) / a0;
        }

        public double Next(double x)
        {
            for (int s = 0; s < 2; s++)
            {
                int o = s * 4;
                double y = b0 * x + b1 * state[o] + b2 * state[o + 1] - a1 * state[o + 2] - a2 * state[o + 3];
                state[o + 1] = state[o];
                state[o] = x;
                state[o + 3] = state[o + 2];
                state[o + 2] = y;
                x = y;
            }
            return x;
        }
    }
}
