namespace Thornswipe.Listen;

/// <summary>A recording of the sound device: 16-bit stereo at 44.1 kHz, as floats, with the steps marked in it.</summary>
public sealed class Recording
{
    public const int Rate = 44100;
    private const int BytesPerFrame = 4;

    /// <summary>Left and right, interleaved, in -1..1.</summary>
    public float[] Samples { get; }

    /// <summary>Frames at which 16-bit samples stood at full scale: clipped, or about to be.</summary>
    public int FullScale { get; }

    /// <summary>Each step of the play and the frame the recording had reached when it happened, in order.</summary>
    public List<(string Name, int Frame)> Marks { get; } = [];

    public int Frames => Samples.Length / 2;

    public Recording(string raw, string marks)
    {
        byte[] bytes = File.ReadAllBytes(raw);
        Samples = new float[bytes.Length / 2 / 2 * 2];
        int full = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            short value = BitConverter.ToInt16(bytes, i * 2);
            if (value is short.MaxValue or short.MinValue)
                full++;
            Samples[i] = value / 32768f;
        }
        FullScale = full;
        foreach (string line in File.ReadLines(marks))
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2)
                Marks.Add((parts[0], (int)(long.Parse(parts[1]) / BytesPerFrame)));
        }
    }

    public int Mark(string name) =>
        Marks.FirstOrDefault(m => m.Name == name) is { Name: not null } found
            ? found.Frame
            : throw new InvalidDataException($"The recording has no mark {name}.");

    public static double Seconds(int frames) => frames / (double)Rate;

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The RMS of both channels over frames [from, to), in dBFS; -120 for digital silence.</summary>
    public double Rms(int from, int to)
    {
        from = Math.Clamp(from, 0, Frames);
        to = Math.Clamp(to, from, Frames);
        double sum = 0;
        for (int i = from * 2; i < to * 2; i++)
            sum += Samples[i] * Samples[i];
        return Db(to > from ? Math.Sqrt(sum / ((to - from) * 2)) : 0);
    }

    public double Peak(int from, int to)
    {
        from = Math.Clamp(from, 0, Frames);
        to = Math.Clamp(to, from, Frames);
        float peak = 0;
        for (int i = from * 2; i < to * 2; i++)
            peak = Math.Max(peak, Math.Abs(Samples[i]));
        return Db(peak);
    }

    /// <summary>The RMS of every 50 ms window, stepped by 10 ms, over [from, to), in dBFS.</summary>
    public List<double> Windows(int from, int to)
    {
        var levels = new List<double>();
        int width = At(0.05), step = At(0.01);
        for (int start = from; start + width <= to; start += step)
            levels.Add(Rms(start, start + width));
        return levels;
    }

    /// <summary>The loudest 50 ms in [from, to), in dBFS.</summary>
    public double Loudest(int from, int to) => Windows(from, to).DefaultIfEmpty(-120).Max();

    /// <summary>The longest run of frames in [from, to) whose samples all stay within two steps of zero.</summary>
    public int LongestQuiet(int from, int to)
    {
        const float Near = 2f / 32768;
        int best = 0, run = 0;
        for (int f = Math.Max(0, from); f < Math.Min(Frames, to); f++)
        {
            run = Math.Abs(Samples[f * 2]) <= Near && Math.Abs(Samples[f * 2 + 1]) <= Near ? run + 1 : 0;
            best = Math.Max(best, run);
        }
        return best;
    }

    /// <summary>The mono mix, as the seam and the alignment look at it.</summary>
    public float[] Mono()
    {
        var mono = new float[Frames];
        for (int f = 0; f < mono.Length; f++)
            mono[f] = (Samples[f * 2] + Samples[f * 2 + 1]) / 2;
        return mono;
    }

    public static double Db(double amplitude) => amplitude > 0 ? Math.Max(-120, 20 * Math.Log10(amplitude)) : -120;
}
