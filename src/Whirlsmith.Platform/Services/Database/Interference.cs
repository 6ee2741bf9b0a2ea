namespace Whirlsmith.Platform.Services.Database;

/// <summary>Lets tests and tools watch requests, make them fail, or have them answered late. For the game's thread.</summary>
public sealed class Interference(Mailbox mailbox)
{
    private readonly List<Rule> rules = [];

    /// <summary>Raised inside the call that makes a request.</summary>
    public event Action<Request>? Requested;

    /// <summary>Matching requests fail without being carried out, until the result is disposed.</summary>
    public IDisposable Fail(Func<Request, bool> matches, Fault fault = Fault.Unreachable) => Add(new Rule(this, matches, fault));

    /// <summary>Matching requests are carried out, but their answers are kept back until the result is disposed.</summary>
    public IDisposable Hold(Func<Request, bool> matches) => Add(new Rule(this, matches, Fault.None));

    internal (Fault Fault, Action<Action> Deliver) Judge(Request request)
    {
        Requested?.Invoke(request);
        var matching = rules.FindAll(rule => rule.Matches(request));
        var failure = matching.Find(rule => rule.Fault != Fault.None);
        var hold = matching.Find(rule => rule.Fault == Fault.None);
        return (failure?.Fault ?? Fault.None, hold is null ? Deliver : hold.Keep);
    }

    private void Deliver(Action answer) => mailbox.Post(answer);

    private Rule Add(Rule rule)
    {
        rules.Add(rule);
        return rule;
    }

    private sealed class Rule(Interference owner, Func<Request, bool> matches, Fault fault) : IDisposable
    {
        private readonly Lock gate = new();
        private List<Action>? kept = [];

        public Func<Request, bool> Matches => matches;

        public Fault Fault => fault;

        // Called by the worker, perhaps after the rule has ended.
        public void Keep(Action answer)
        {
            lock (gate)
            {
                if (kept is null)
                {
                    owner.Deliver(answer);
                }
                else
                {
                    kept.Add(answer);
                }
            }
        }

        public void Dispose()
        {
            owner.rules.Remove(this);
            lock (gate)
            {
                kept?.ForEach(owner.Deliver);
                kept = null;
            }
        }
    }
}
