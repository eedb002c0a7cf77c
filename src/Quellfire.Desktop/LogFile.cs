using System.Globalization;

namespace Quellfire.Desktop;

/// <summary>Writes the game's log to a file in the data folder, keeping that of the run before.</summary>
internal sealed class LogFile : IDisposable
{
    // An error in every frame must not fill the disk.
    private const long MostBytes = 16 << 20;

    private readonly StreamWriter writer;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(Directory.CreateDirectory(folder).FullName, "game.log");
        if (File.Exists(Path))
        {
            File.Move(Path, System.IO.Path.ChangeExtension(Path, "previous.log"), overwrite: true);
        }

        writer = new(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };
        Log.Written += Write;
    }

    public string Path { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (writer)
        {
            writer.Dispose();
        }
    }

    private void Write(LogEntry entry)
    {
        lock (writer)
        {
            try
            {
                if (writer.BaseStream.Position < MostBytes)
                {
                    writer.WriteLine(
                        $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {entry.Level}: {entry.Message}");
                }
            }
            catch (Exception fault) when (fault is IOException or ObjectDisposedException)
            {
                // A full disk, or a worker that outlived the game, costs the line and nothing else.
            }
        }
    }
}
