using System.Text;

namespace Vandrelle.Desktop;

/// <summary>A log of bounded size: when it is full, its older half goes. A log that cannot be written stays silent.</summary>
internal sealed class LogFile(string path, int limit = 512 * 1024) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? file;
    private bool closed;

    public void Append(string line)
    {
        lock (gate)
        {
            if (closed) return;
            try
            {
                Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                closed = true;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            file?.Dispose();
        }
    }

    private void Write(byte[] line)
    {
        // Unbuffered, because the last lines before a crash are the ones that matter.
        file ??= new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        var length = Math.Min(line.Length, limit / 2);
        if (file.Length + length > limit) KeepNewerHalf(file);
        file.Seek(0, SeekOrigin.End);
        file.Write(line, 0, length);
    }

    private void KeepNewerHalf(FileStream log)
    {
        var tail = new byte[limit / 2];
        log.Seek(-tail.Length, SeekOrigin.End);
        log.ReadExactly(tail);
        log.SetLength(0);
        log.Write(tail.AsSpan(Array.IndexOf(tail, (byte)'\n') + 1));
    }
}
