namespace Tumblebones.Tests;

/// <summary>A fresh engine whose clients all talk to a <see cref="FakeServer"/>.</summary>
public abstract class NetworkTest : EngineTest
{
    protected NetworkTest()
    {
        Use(Listener.Settings);
        Driver.HeldRequests = () => Listener.Held;

        // A reply that a test holds back must not time out, however slowly the frames in between run.
        HttpUtils.DefaultTimeout = SDKService.Timeout = Timeout.Infinite;
    }

    protected FakeServer Listener { get; } = new();

    public override void Dispose()
    {
        Listener.Dispose();
        base.Dispose();
    }

    protected static void Use(ServerSettings server) => GameSettings.Current = new GameSettings { Server = server };

    /// <summary>Makes a request and runs frames until its callback has been called.</summary>
    protected (bool Success, T Value) Await<T>(Action<Action<bool, T>> request)
    {
        var result = new TaskCompletionSource<(bool, T)>();
        request((success, value) => result.SetResult((success, value)));
        Driver.WaitForWorker(() => result.Task.IsCompleted);
        return result.Task.Result;
    }

    /// <summary>Makes the listener take requests and never answer, and the clients give up soon.</summary>
    protected void Hang()
    {
        Listener.Hold = new TaskCompletionSource().Task;
        HttpUtils.DefaultTimeout = 200;
        SDKService.Timeout = 25;
    }

    /// <summary>Shows that frames go on while a reply is outstanding, then lets the reply through.</summary>
    protected void AnswerSlowly(Action request, Func<bool> isDone)
    {
        var release = new TaskCompletionSource();
        Listener.Hold = release.Task;
        request();
        Driver.WaitForWorker(() => !Listener.Requests.IsEmpty);
        RunSeconds(1);
        Assert.False(isDone());
        release.SetResult();
        Driver.WaitForWorker(isDone);
    }
}
