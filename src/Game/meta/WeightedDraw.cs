namespace Thornswipe;

/// <summary>The menu's weighted draw, shared by the chest's cards and the hero trial's offer.</summary>
public static class WeightedDraw
{
    /// <summary>r from 1 to the total; the first index whose running sum of weights passes r, else 0.</summary>
    public static int Index(Random random, int[] weights, int total)
    {
        int r = random.Next(1, total + 1);
        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > r)
                return i;
        }
        return 0;
    }
}
