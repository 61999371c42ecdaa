using NVorbis;

namespace Thornswipe.Listen;

/// <summary>One of the game's Ogg files, decoded with the game's own decoder and brought to the recording's rate.</summary>
public static class Clip
{
    /// <summary>The clip as mono at the recording's rate: linear interpolation is plenty to find it in the recording.</summary>
    public static float[] Mono(string file)
    {
        using var reader = new VorbisReader(file);
        int channels = reader.Channels;
        var all = new float[reader.TotalSamples * channels];
        int read, at = 0;
        while (at < all.Length && (read = reader.ReadSamples(all, at, all.Length - at)) > 0)
            at += read;
        int frames = at / channels;
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
                sum += all[f * channels + c];
            mono[f] = sum / channels;
        }
        double ratio = reader.SampleRate / (double)Recording.Rate;
        var resampled = new float[(int)(frames / ratio)];
        for (int i = 0; i < resampled.Length; i++)
        {
            double x = i * ratio;
            int j = (int)x;
            float next = mono[(j + 1) % frames];
            resampled[i] = (float)(mono[j] + (next - mono[j]) * (x - j));
        }
        return resampled;
    }

    /// <summary>The frames that the decoder gives from start to end, and the length that the stream itself declares.</summary>
    public static (long Decoded, long Declared) Frames(string file)
    {
        using var reader = new VorbisReader(file);
        var buffer = new float[reader.SampleRate / 10 * reader.Channels];
        long frames = 0;
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            frames += read / reader.Channels;
        return (frames, reader.TotalSamples);
    }

    /// <summary>
    /// Where the reference's start lies in the signal between from and to: the frame whose stretch correlates best
    /// with the reference's first part, and that correlation (1 is the same shape). Found on 10 ms envelopes first,
    /// then to the sample around the best of them.
    /// </summary>
    public static (int Frame, double Match) Find(float[] signal, float[] reference, int from, int to, double seconds = 1.5)
    {
        const int Block = 441;
        int length = Math.Min(reference.Length, Recording.At(seconds));
        double[] Envelope(float[] x, int start, int blocks)
        {
            var e = new double[blocks];
            for (int b = 0; b < blocks; b++)
            {
                double sum = 0;
                for (int i = start + b * Block; i < start + (b + 1) * Block && i < x.Length; i++)
                    sum += Math.Abs(x[i]);
                e[b] = sum;
            }
            return e;
        }
        var want = Envelope(reference, 0, length / Block);
        from = Math.Max(0, from);
        to = Math.Min(signal.Length - length - Block, to);
        int coarse = from;
        double bestCoarse = double.MinValue;
        // Coarse steps of a quarter block: the envelope's shape barely changes within one.
        for (int start = from; start < to; start += Block / 4)
        {
            double score = Correlation(Envelope(signal, start, want.Length), want);
            if (score > bestCoarse)
                (bestCoarse, coarse) = (score, start);
        }
        int best = coarse;
        double match = double.MinValue;
        for (int start = Math.Max(0, coarse - Block); start <= Math.Min(to, coarse + Block); start++)
        {
            double score = Correlation(signal.AsSpan(start, length), reference.AsSpan(0, length));
            if (score > match)
                (match, best) = (score, start);
        }
        return (best, match);
    }

    public static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }

    private static double Correlation(double[] a, double[] b)
    {
        double ma = a.Average(), mb = b.Average(), ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += (a[i] - ma) * (b[i] - mb);
            aa += (a[i] - ma) * (a[i] - ma);
            bb += (b[i] - mb) * (b[i] - mb);
        }
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }
}
