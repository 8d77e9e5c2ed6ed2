namespace YelkRun.Desktop.Hosting;

/// <summary>Another game process holds the data folder's lock.</summary>
internal sealed class DataFolderInUseException(string folder)
    : Exception($"the data folder {folder} is in use by another YelkRun process; close it first or pick another --data-dir");
