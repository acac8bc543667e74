/*
 * Claims a folder for one running copy of the game. Claim creates it, locks a file in it and tries
 * a write, and the object it returns keeps that file open until Dispose.
 */
namespace Kihap.Desktop;

/// <summary>The player's data folder, held for as long as this copy of the game runs.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "kihap.lock";

    private readonly FileStream held;

    private DataFolder(string path, FileStream held) => (Path, this.held) = (path, held);

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Kihap");

    public string Path { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            // The full path no longer depends on the working directory.
            path = Directory.CreateDirectory(path).FullName;
            var folder = new DataFolder(path, Lock(path));
            // The lock file is opened only for reading, so an existing one proves nothing about
            // writing; creating this file does.
            File.Create(System.IO.Path.Combine(path, "kihap.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"the data folder {path} cannot be written: {e.Message}", e);
        }
    }

    public void Dispose() => held.Dispose();

    // The system drops the lock when the process ends, however it ends.
    private static FileStream Lock(string folder)
    {
        string file = System.IO.Path.Combine(folder, LockName);
        // Asked before OpenOrCreate makes the file. A failure on an existing file is taken for
        // another copy's lock; otherwise Claim reports the folder as unwritable.
        bool existed = File.Exists(file);
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (existed)
        {
            throw new StartupException($"another copy of the game is already running on {folder}.", e);
        }
    }
}
