namespace PutAway.Bench.Desktop;

/// <summary>
/// What the resident memory of this process is made of, from /proc/self/smaps: the largest shares by mapped file,
/// with anonymous memory (heaps, the GC, driver buffers) as one share, and what the GC has committed.
/// </summary>
internal static class ResidentBreakdown
{
    public static string Describe(int top = 8)
    {
        var shares = new Dictionary<string, long>();
        var current = "";
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    current = parts.Length >= 6 ? Path.GetFileName(parts[5].Trim()) : "[anonymous]";
                    if (current.Length == 0) current = "[anonymous]";
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim());
                    shares[current] = shares.GetValueOrDefault(current) + kb;
                }
            }
        }
        catch (IOException)
        {
            return "no /proc/self/smaps here";
        }
        var gc = GC.GetGCMemoryInfo();
        var parts2 = shares.OrderByDescending(s => s.Value).Take(top).Select(s => $"{s.Key} {s.Value / 1024.0:0}");
        string[] names = ["gen0", "gen1", "gen2", "large", "pinned"];
        var gens = gc.GenerationInfo.ToArray().Select((g, i) => $"{names[i]} {g.SizeAfterBytes / 1048576.0:0.0}/{g.FragmentationAfterBytes / 1048576.0:0.0}");
        return string.Join(", ", parts2) + $" MB; GC committed {gc.TotalCommittedBytes / 1048576.0:0} MB (size/free: {string.Join(", ", gens)})";
    }
}
