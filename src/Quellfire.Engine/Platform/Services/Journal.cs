namespace Quellfire.Engine;

/// <summary>A file of this run's entries in the persistent folder, where a local provider notes what it was told.</summary>
internal sealed class Journal(string name)
{
    private readonly Lock gate = new();
    private string? writtenPath;

    public void Write(string entry)
    {
        if (!Folders.HasPersistent)
        {
            return;
        }

        lock (gate)
        {
            try
            {
                var path = Path.Combine(Directory.CreateDirectory(Path.Combine(Folders.Persistent, "journals")).FullName, name + ".log");
                using var writer = new StreamWriter(path, append: path == writtenPath);
                writer.WriteLine($"{GameTime.UtcNow:s} {entry}");
                writtenPath = path;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Reporting this would feed the crash journal, and no game rule depends on an entry.
            }
        }
    }
}
