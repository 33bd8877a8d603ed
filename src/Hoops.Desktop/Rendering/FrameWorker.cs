using System.Runtime.ExceptionServices;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// One job run on a thread of its own, started and awaited once or more a frame, so the main
/// thread can submit draws meanwhile. The thread and its signals are made once; running the job
/// allocates nothing. What the job throws is thrown again where it is awaited.
/// </summary>
internal sealed class FrameWorker : IDisposable
{
    private readonly Action _job;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _start = new(0), _done = new(0);
    private volatile bool _stopping;
    private ExceptionDispatchInfo? _failure;

    public FrameWorker(string name, Action job)
    {
        _job = job;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Sets the job going; everything written before this call is seen by it.</summary>
    public void Begin() => _start.Release();

    /// <summary>Waits for the job begun last; everything it wrote is seen after this call.</summary>
    public void Finish()
    {
        _done.Wait();
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }

    private void Run()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping) return;
            try
            {
                _job();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
            _done.Release();
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _start.Release();
        _thread.Join();
        _start.Dispose();
        _done.Dispose();
    }
}
