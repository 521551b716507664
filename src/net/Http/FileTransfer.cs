using Tresk.Engine;

namespace Tresk.Net;

/// <summary>
/// One download into a file, run on pool threads; once disposed it touches neither the file nor its record.
/// </summary>
internal sealed class FileTransfer : IDisposable
{
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(100);

    private readonly AsyncTask _record;
    private readonly Uri _address;
    private readonly FileStream _file;
    private readonly CancellationTokenSource _abort = new(LongestSilence, Clock.Provider);
    private long _length;
    private bool _disposed;

    private FileTransfer(AsyncTask record, Uri address, FileStream file)
    {
        (_record, _address, _file) = (record, address, file);
        record.ReceivedBytes = _length = file.Seek(0, SeekOrigin.End);
        record.Abort = _abort;
    }

    public static FileTransfer Start(AsyncTask record, bool fromTheBeginning)
    {
        var address = new Uri(record.Url!);
        if (address.Scheme is not ("http" or "https"))
            throw new NotSupportedException($"A download needs an http or https address, not a {address.Scheme} one.");

        // Unbuffered, so that a resume finds every byte that was counted.
        var mode = fromTheBeginning ? FileMode.Create : FileMode.OpenOrCreate;
        var file = new FileStream(record.SavePath!, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        var transfer = new FileTransfer(record, address, file);
        _ = Task.Run(transfer.RunAsync);
        return transfer;
    }

    public void Dispose()
    {
        lock (_record.Gate)
        {
            _disposed = true;
            _file.Dispose();
        }
    }

    private async Task RunAsync()
    {
        Exception? failure = null;
        try
        {
            while (!await TryDownloadAsync())
                Record(EmptyFile);
        }
        catch (OperationCanceledException) when (_record.Abort == _abort)
        {
            failure = new TimeoutException($"{_address.Host} sent nothing for {LongestSilence.TotalSeconds} seconds.");
        }
        catch (Exception error)
        {
            failure = error;
        }

        _abort.Cancel();
        Record(() =>
        {
            _record.Exception = failure;
            _record.AsyncTaskState = failure is null ? AsyncTaskState.Complete : AsyncTaskState.Failed;
        });
    }

    /// <summary>Gives false when what is on disk turns out not to be the start of the server's file.</summary>
    private async Task<bool> TryDownloadAsync()
    {
        using var request = RangeRequest.For(_address, _length);
        Record(() => _record.Request = request);

        using var response = await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
        var (fit, total) = RangeRequest.Judge(response, _length);
        switch (fit)
        {
            case RangeFit.Complete:
                Record(() => _record.TotalBytes = _length);
                return true;
            case RangeFit.Mismatch:
                return false;
            case RangeFit.Replaces:
                Record(EmptyFile);
                break;
        }

        await ReadBodyAsync(response, total);
        return true;
    }

    private async Task ReadBodyAsync(HttpResponseMessage response, long? total)
    {
        var body = await response.Content.ReadAsStreamAsync(_abort.Token);
        Record(() =>
        {
            (_record.Response, _record.ResponseStream, _record.TotalBytes) = (response, body, total ?? -1);
            _record.AsyncTaskState = AsyncTaskState.DownLoading;
        });

        while (true)
        {
            byte[] block = _record.BufferRead = new byte[AsyncTask.BufferSize];
            int count = await body.ReadAsync(block, _abort.Token);
            if (count == 0)
                break;
            Append(block.AsSpan(0, count));
        }

        if (total is not null && _length != total)
            throw new IOException($"The download ended with {_length} bytes instead of {total}.");
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        _abort.CancelAfter(LongestSilence);
        lock (_record.Gate)
        {
            _file.Write(bytes);
            _record.ReceivedBytes = _length += bytes.Length;
        }
    }

    private void EmptyFile()
    {
        _file.SetLength(0);
        _record.ReceivedBytes = _length = 0;
    }

    private void Record(Action change)
    {
        lock (_record.Gate)
        {
            if (!_disposed)
                change();
        }
    }
}
