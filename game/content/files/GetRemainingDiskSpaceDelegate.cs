namespace Trn.DownloadableFiles;

/// <summary>The free disk space in bytes.</summary>
public delegate long GetRemainingDiskSpaceDelegate();
