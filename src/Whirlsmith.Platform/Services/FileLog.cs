using System.Globalization;
using System.Text;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Platform.Services;

/// <summary>The data folder's log.txt. A full log becomes log.old.txt, so the two together stay small.</summary>
public sealed class FileLog(string dataFolder, int maxBytes = 256 * 1024) : ILog
{
    private const int MaxRemembered = 500;

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> occurrences = [];
    private string oldPath = Path.Combine(dataFolder, DataFiles.OldLog);

    public string FilePath { get; private set; } = Path.Combine(dataFolder, DataFiles.Log);

    // A fault is known by where it happened: its message may hold a value that changes every frame.
    public void Error(string context, Exception e) => Write($"{context} {e.GetType()} {e.StackTrace}", $"ERROR {context}: {e}");

    public void Info(string message) => Write(message, message);

    public void MoveTo(string folder)
    {
        lock (gate)
        {
            (FilePath, oldPath) = (Path.Combine(folder, DataFiles.Log), Path.Combine(folder, DataFiles.OldLog));
        }
    }

    private void Write(string identity, string text)
    {
        lock (gate)
        {
            if (occurrences.Count >= MaxRemembered)
            {
                occurrences.Clear();
            }

            // What recurs is written the 1st, 2nd, 4th, 8th... time.
            var count = occurrences[identity] = occurrences.GetValueOrDefault(identity) + 1;
            if (BitOperations.IsPow2(count))
            {
                var time = DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture);
                Append(count == 1 ? $"{time} {text}" : $"{time} ({count} times) {text}");
            }
        }
    }

    private void Append(string entry)
    {
        try
        {
            // A folder by either name would silence the log for good.
            AtomicFile.SetAsideFolder(FilePath);
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length >= maxBytes)
            {
                AtomicFile.SetAsideFolder(oldPath);
                file.MoveTo(oldPath, overwrite: true);
            }

            File.AppendAllBytes(FilePath, Encoding.UTF8.GetBytes(entry + Environment.NewLine));
        }
        catch (Exception e) when (AtomicFile.IsDiskError(e))
        {
            // There is nowhere left to report this.
        }
    }
}
