namespace Gridfinder.Engine.Storage;

public enum SaveProblemKind
{
    None,
    /// <summary>The saved file exists but cannot be read, so it is not saved over.</summary>
    Unreadable,
    /// <summary>Writing is not permitted (a folder in the way, no permission).</summary>
    Denied,
    /// <summary>The disk refused the write (full, read-only, gone).</summary>
    Disk,
}
