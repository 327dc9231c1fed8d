using System.Text;

namespace Vorn.Engine;

/// <summary>The folder that stands for one device. Only its owner can read it, and only one game at a time runs in it.</summary>
public sealed class DataFolder : IDisposable
{
    public const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly FileStream claim;

    private DataFolder(string directory, FileStream claim) => (Directory, this.claim) = (directory, claim);

    public string Directory { get; }

    /// <exception cref="StartupException">The folder can't be written, or another game runs in it.</exception>
    public static DataFolder Open(string directory)
    {
        if (string.IsNullOrWhiteSpace(directory))
            throw new StartupException("The data folder needs a name; an empty one was given.");
        try
        {
            directory = Path.GetFullPath(directory);
            if (OperatingSystem.IsWindows())
                System.IO.Directory.CreateDirectory(directory);
            else
                System.IO.Directory.CreateDirectory(directory, OwnerOnlyFile | UnixFileMode.UserExecute);
            return new DataFolder(directory, Claim(directory));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {directory} can't be written: {exception.Message}", exception);
        }
    }

    /// <summary>Opens a file for writing, or for reading too; a new one is readable by its owner only.</summary>
    public static FileStream OpenPrivate(
        string path, FileMode mode, FileShare share = FileShare.Read, FileAccess access = FileAccess.Write)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnlyFile;
        return new FileStream(path, options);
    }

    /// <summary>
    /// Replaces a file so that a crash leaves either the old text or the new, never a part. A symbolic link stays one: the
    /// file at the end of its links is the one replaced, from a draft beside it.
    /// </summary>
    /// <param name="path">The file.</param>
    /// <param name="text">Its new text.</param>
    /// <param name="encoding">How the text is written, with its byte-order mark if it has one; UTF-8 without one by default.</param>
    public static void WriteAtomically(string path, string text, Encoding? encoding = null)
    {
        if (new FileInfo(path).LinkTarget != null)
            path = File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
        var draft = path + ".new";
        using (var writer = new StreamWriter(OpenPrivate(draft, FileMode.Create), encoding ?? new UTF8Encoding(false, true)))
            writer.Write(text);
        File.Move(draft, path, overwrite: true);
    }

    public string PathOf(string fileName) => Path.Combine(Directory, fileName);

    public void Dispose() => claim.Dispose();

    // The system drops the lock with the process, however that ends.
    private static FileStream Claim(string directory)
    {
        const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = 32;
        try
        {
            return OpenPrivate(Path.Combine(directory, ".lock"), FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException exception)
            when ((exception.HResult & 0xFFFF) is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows)
        {
            throw new StartupException($"The data folder {directory} is in use by another running game.", exception);
        }
    }
}
