using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Tests;

/// <summary>Services in memory whose pages and profiles can be held back, to stage what happens while an answer is on its way.</summary>
sealed class SlowOnlineServices : IOnlineServices, IBoardStore, IProfileStore
{
    readonly List<Action> _held = [];
    bool _changedElsewhere;

    public MemoryOnlineServices Memory { get; } = new();

    public bool Holding { get; set; }

    public IBoardStore Boards => this;
    public IProfileStore Profiles => this;
    public IGiftCodeStore GiftCodes => Memory;
    public ISignInClient SignIn => Memory;

    /// <summary>Every profile that was written, oldest first.</summary>
    public List<JsonObject> WrittenProfiles { get; } = [];

    /// <summary>Changes each page before it is handed over, as a faulty server might.</summary>
    public Func<IReadOnlyList<BoardEntry>, IReadOnlyList<BoardEntry>> Tamper { get; set; } = page => page;

    public int PagesAskedFor { get; private set; }

    public void Release()
    {
        Holding = false;
        _held.ForEach(answer => answer());
        _held.Clear();
    }

    public Task PushAsync(string board, JsonObject record) => Memory.PushAsync(board, record);

    public Task<IReadOnlyList<BoardEntry>> GetPageAsync(string board, BoardQuery query)
    {
        PagesAskedFor++;
        var page = Memory.GetPageAsync(board, query);
        return page.IsFaulted ? page : Hold(Task.FromResult(Tamper(page.Result)));
    }

    public Task<IReadOnlyList<BoardEntry>> GetUserRecordsAsync(string board, string userId) => Memory.GetUserRecordsAsync(board, userId);

    public Task<IReadOnlyList<long>> FindRemovedAsync(string board, IReadOnlyList<long> keys) => Memory.FindRemovedAsync(board, keys);

    public Task<JsonObject?> ReadAsync(string userId)
    {
        _changedElsewhere = false;
        return Hold(Memory.Profiles.ReadAsync(userId));
    }

    /// <summary>Writes the profile as another device would, so that this one's next write is refused as a shared store refuses it.</summary>
    public void WriteElsewhere(string userId, JsonObject profile)
    {
        Memory.WriteAsync(userId, profile);
        _changedElsewhere = true;
    }

    public Task WriteAsync(string userId, JsonObject profile)
    {
        if (_changedElsewhere) return Task.FromException(new ProfileChangedElsewhereException());

        WrittenProfiles.Add(profile);
        return Memory.WriteAsync(userId, profile);
    }

    Task<T> Hold<T>(Task<T> answer)
    {
        if (!Holding) return answer;

        var later = new TaskCompletionSource<T>();
        _held.Add(() => later.SetFromTask(answer));
        return later.Task;
    }
}
