using System.Globalization;
using System.Text;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Keeps each bug report as a text file in the data folder's <c>bug-reports</c>, written whole or not at all, with
/// the level's input beside it as a <c>.replay</c> file when the run was recorded.
/// </summary>
public sealed class DesktopBugReportStore : IBugReportStore
{
    public DesktopBugReportStore(string dataFolder) => Folder = Path.Combine(dataFolder, "bug-reports");

    public string Folder { get; }

    public string Save(BugReportContents report)
    {
        Directory.CreateDirectory(Folder);
        var stem = "report-" + report.Time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, stem + ".txt");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{stem}-{n}.txt");
        var replayPath = Path.ChangeExtension(path, ".replay");

        var text = new StringBuilder()
            .Append("Game version: ").AppendLine(report.GameVersion)
            .Append("Scene: ").AppendLine(report.Scene)
            .Append("Time: ").AppendLine(report.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        if (report.Replay != null) text.Append("Replay of the level: ").AppendLine(Path.GetFileName(replayPath));
        text
            .AppendLine()
            .AppendLine(report.Message)
            .AppendLine()
            .AppendLine("Last log lines:");
        foreach (var line in report.LogLines) text.AppendLine(line);

        // The replay first, so a report never names a file that is not there.
        report.Replay?.Save(replayPath);
        var temp = path + ".tmp";
        File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
        File.Move(temp, path);
        return path;
    }
}
