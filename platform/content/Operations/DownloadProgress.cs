namespace Tresk.Content;

/// <summary>How far a download has come. Its figures never go down, not even when a file starts over.</summary>
public delegate void DownloadProgress(int totalCount, int downloadedCount, long totalBytes, long downloadedBytes);
