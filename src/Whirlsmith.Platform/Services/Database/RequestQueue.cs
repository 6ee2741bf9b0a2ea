namespace Whirlsmith.Platform.Services.Database;

/// <summary>Carries out requests one after another, off the game's thread unless inline, and posts their answers back to it.</summary>
internal sealed class RequestQueue(DatabaseFile file, Interference interference, bool inline, ILog? log) : IDisposable
{
    private static readonly TimeSpan PatienceAtQuit = TimeSpan.FromSeconds(3);

    private Task last = Task.CompletedTask;
    private bool isClosed;

    public void Ask<T>(Request request, Func<DatabaseFile, T> work, Action<Answer<T>>? done)
    {
        var (forced, deliver) = interference.Judge(request);
        if (inline)
        {
            Serve();
        }
        else
        {
            last = last.ContinueWith(_ => Serve(), TaskScheduler.Default);
        }

        void Serve()
        {
            var answer = forced == Fault.None ? CarryOut(request, work) : new Answer<T>(default!, forced);
            deliver(() =>
            {
                if (!isClosed)
                {
                    done?.Invoke(answer);
                }
            });
        }
    }

    /// <summary>A request that is one writing transaction and gives nothing back.</summary>
    public void Change(Request request, Action<JsonTree> change, Action<Answer>? done) => Ask(
        request,
        database => database.Write(tree =>
        {
            change(tree);
            return true;
        }),
        answer => done?.Invoke(new Answer(answer.Fault)));

    /// <summary>Gives a save that is under way the time to finish. Answers that are still due are dropped.</summary>
    public void Dispose()
    {
        isClosed = true;
        last.Wait(PatienceAtQuit);
    }

    private Answer<T> CarryOut<T>(Request request, Func<DatabaseFile, T> work)
    {
        try
        {
            return new Answer<T>(work(file), Fault.None);
        }
        catch (RequestRefusedException refusal)
        {
            return new Answer<T>(default!, refusal.Fault);
        }
        catch (Exception e)
        {
            // Whatever went wrong, someone may be waiting behind a busy notice and must get an answer.
            var fault = file.Diagnose(e);
            log?.Info($"{request.Kind} failed on {file.Path} ({fault}): {e.Message}");
            return new Answer<T>(default!, fault);
        }
    }
}
