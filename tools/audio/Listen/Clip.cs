using NVorbis;

namespace Thornswipe.Listen;

/// <summary>One of the game's Ogg files, decoded with the game's own decoder and brought to the recording's rate.</summary>
public static class Clip
{
    /// <summary>
    /// The clip as mono at the recording's rate, as long as its stream declares (a decoder that runs on past that
    /// would make the game's pass longer than the piece): linear interpolation is plenty to find it in the recording.
    /// </summary>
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

    /// <summary>
    /// The frames that the decoder gives from start to end, the length that the stream itself declares, and how many
    /// frames past its start the decoder comes back to when it seeks to the start, as the game does to loop.
    /// </summary>
    public static (long Decoded, long Declared, int Rewind) Frames(string file)
    {
        const int Head = 4096, Reach = 1024;
        using var reader = new VorbisReader(file);
        int channels = reader.Channels;
        var buffer = new float[reader.SampleRate / 10 * channels];
        var head = new float[Head * channels];
        long frames = 0;
        int read, kept = 0;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            int take = Math.Min(read, head.Length - kept);
            Array.Copy(buffer, 0, head, kept, take);
            kept += take;
            frames += read / channels;
        }
        reader.SeekTo(0);
        var again = new float[head.Length];
        int got = 0;
        while (got < again.Length && (read = reader.ReadSamples(again, got, again.Length - got)) > 0)
            got += read;
        // Where the samples after the seek lie in the first ones: the offset with the least difference.
        int rewind = 0;
        double least = double.MaxValue;
        int frameCount = Math.Min(kept, got) / channels;
        for (int lag = -Reach; lag <= Reach; lag++)
        {
            double error = 0;
            int count = 0;
            for (int f = Reach; f < frameCount - Reach; f++)
            {
                error += Math.Abs(again[f * channels] - head[(f + lag) * channels]);
                count++;
            }
            if (count > 0 && error / count < least)
                (least, rewind) = (error / count, lag);
        }
        return (frames, reader.TotalSamples, rewind);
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
