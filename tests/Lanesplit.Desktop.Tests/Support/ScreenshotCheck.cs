namespace Lanesplit.Desktop.Tests.Support;

/// <summary>Facts about a screenshot that tell a drawn frame from a blank or broken one.</summary>
public static class ScreenshotCheck
{
    /// <summary>How many different colours appear (every pixel counted).</summary>
    public static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++) seen.Add(image.Rgb(x, y));
        return seen.Count;
    }

    /// <summary>The mean x of the pixels that match, or null when none do.</summary>
    public static double? MeanX(PngImage image, Func<int, int, int, bool> matches)
    {
        long sum = 0, count = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                int c = image.Rgb(x, y);
                if (!matches((c >> 16) & 255, (c >> 8) & 255, c & 255)) continue;
                sum += x;
                count++;
            }
        return count == 0 ? null : sum / (double)count;
    }

    /// <summary>The share of pixels in a rectangle (left, top inclusive; right, bottom exclusive) that match.</summary>
    public static double Share(PngImage image, int left, int top, int right, int bottom, Func<int, int, int, bool> matches)
    {
        long hits = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                int c = image.Rgb(x, y);
                if (matches((c >> 16) & 255, (c >> 8) & 255, c & 255)) hits++;
            }
        return hits / (double)((right - left) * (bottom - top));
    }
}
