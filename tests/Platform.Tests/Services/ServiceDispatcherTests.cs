/*
 * Pins down when ServiceDispatcher hands over an answer: in a later frame of the loop, even if the
 * source task is already complete, and after the event that belongs to it. The dispatcher is built
 * on the context, clock and log of a headless world, so a test moves it forward by stepping that
 * world's loop.
 */
using YelkRun.Engine.Runtime;
using YelkRun.Platform.Services.Client;

namespace YelkRun.Tests.Services;

public sealed class ServiceDispatcherTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("yelkrun-dispatch-").FullName;
    private readonly HeadlessLoop _loop;
    private readonly ServiceDispatcher _dispatcher;

    public ServiceDispatcherTests()
    {
        _loop = HeadlessLoop.Create(_folder);
        _dispatcher = new ServiceDispatcher(_loop.World.Context, _loop.World.Clock, _loop.World.Log);
    }

    public void Dispose()
    {
        _loop.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task An_answer_that_is_ready_at_once_arrives_in_the_next_frame_on_the_main_thread()
    {
        _loop.Step();
        var mainThread = Environment.CurrentManagedThreadId;
        var answer = _dispatcher.Deliver(Task.FromResult(7));
        Assert.False(answer.IsCompleted);
        _loop.Step();
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal(7, await answer);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void An_answer_asked_for_during_a_frame_waits_for_the_next_one()
    {
        Task<int>? answer = null;
        // The posted callback runs inside the next Step, so Deliver is called in the middle of a
        // frame. That frame must not complete the answer; the one after it does.
        _loop.World.Context.Post(_ => answer = _dispatcher.Deliver(Task.FromResult(1)), null);
        _loop.Step();
        Assert.False(answer!.IsCompleted);
        _loop.Step();
        Assert.True(answer.IsCompleted);
    }

    [Fact]
    public void The_event_runs_before_the_answer_and_a_failing_handler_is_only_logged()
    {
        var order = new List<string>();
        var answer = _dispatcher.Deliver(Task.CompletedTask, () =>
        {
            order.Add("event");
            throw new InvalidOperationException("handler");
        });
        // Without ExecuteSynchronously the continuation would go to the thread pool and might not
        // have added its entry when the list is compared.
        answer.ContinueWith(_ => order.Add("answer"), TaskContinuationOptions.ExecuteSynchronously);
        _loop.Step();
        Assert.Equal(new[] { "event", "answer" }, order);
        Assert.True(answer.IsCompletedSuccessfully);
    }
}
