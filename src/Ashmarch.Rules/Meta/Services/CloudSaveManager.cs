using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Meta;

/// <summary>
/// Mirrors the account to the signed-in player's cloud profile, and restores it from there on request.
/// It never writes over a copy that it has not seen, or one with more unlocks than the account. A copy that another device
/// wrote after this one read is not written over either, unless the account has more unlocks, until the player has loaded it.
/// </summary>
public sealed class CloudSaveManager(Scene scene) : Component(scene)
{
    public enum SaveStates { Loading, Loaded, Saving, Saved, UserNotLoggedIn, NoCopyYet, LoadFailed, SaveFailed, ChangedElsewhere }

    CloudSaveData? _copy;

    /// <summary>The user whose copy has been read or found missing.</summary>
    string? _readFor;

    bool _uploadOwed;
    int _latestRequest;

    public event Action? OnSaveStateChanged;

    public SaveStates State { get; private set; }

    public string Message { get; private set; } = "Loading...";

    public bool CanLoad { get; private set; }

    /// <summary>The unlocks of the cloud copy; 0 when none is held.</summary>
    public int Unlocks => _copy is null ? 0 : _copy.UnlockedItems.Count(flag => flag) + _copy.UnlockedUpgrades.Count(flag => flag);

    public bool HoldsCopy => _copy is not null;

    IProfileStore Profiles => Scene.Game.Environment.Online.Profiles;

    /// <summary>Writes the account file, and uploads the account as soon as that is safe.</summary>
    public void SaveToCloud()
    {
        Scene.Account.SaveData();
        if (!TryGetCurrentUserID(out var user))
        {
            SignedOut();
        }
        else if (_readFor == user)
        {
            Upload(user);
        }
        else
        {
            _uploadOwed = true;
            if (State != SaveStates.Loading) Read(user);
        }
    }

    public void LoadFromCloud()
    {
        if (!TryGetCurrentUserID(out var user)) SignedOut();
        else if (State != SaveStates.Saving || _readFor != user) Read(user);
    }

    public void LoadBtnClicked()
    {
        if (!CanLoad || _copy is null) return;

        if (Unlocks < Scene.Account.Unlocks)
        {
            Message = "Current save has more unlocks!";
            return;
        }

        Scene.Account.LoadData(_copy.ToPlayerData());
        ChangedElsewhereFor = null;
        CanLoad = false;
        Message = "LOADED!";
    }

    internal override void Start()
    {
        OnSaveStateChanged += UpdateStatusVisuals;

        // The copy is asked for as soon as the sign-in, which starts with the scene, has said whose it is.
        Scene.GameServices.Answered += LoadFromCloud;
    }

    bool TryGetCurrentUserID(out string user)
    {
        var signedIn = Scene.GameServices.Authenticated;
        user = signedIn ? Scene.GameServices.CurrentUserID : "";
        Scene.Game.Log.Message(signedIn ? $"Current user: {user}" : "Current user is null");
        return signedIn;
    }

    void SignedOut()
    {
        Forget();
        _uploadOwed = false;
        ChangedElsewhereFor = null;
        _latestRequest++;
        Enter(SaveStates.UserNotLoggedIn);
    }

    /// <summary>
    /// The player for whom an upload was refused because another device had written the copy, so that the copy read since is
    /// that one; it holds from scene to scene until the copy is loaded or written over.
    /// </summary>
    string? ChangedElsewhereFor
    {
        get => Scene.Game.CloudChangedElsewhereFor;
        set => Scene.Game.CloudChangedElsewhereFor = value;
    }

    void Forget() => (_copy, _readFor) = (null, null);

    void Read(string user)
    {
        Forget();
        Enter(SaveStates.Loading);
        var read = Profiles.ReadAsync(user);
        AwaitLatest(read, () => Receive(user, read.Result), SaveStates.LoadFailed);
    }

    void Receive(string user, JsonObject? document)
    {
        _copy = document is null ? null : CloudSaveData.FromDocument(document);
        if (document is not null && _copy is null)
        {
            Enter(SaveStates.LoadFailed);
            return;
        }

        _readFor = user;
        Enter(_copy is null ? SaveStates.NoCopyYet : ChangedElsewhereFor == user ? SaveStates.ChangedElsewhere : SaveStates.Loaded);
        if (_uploadOwed) Upload(user);
    }

    void Upload(string user)
    {
        _uploadOwed = false;
        if (ChangedElsewhereFor == user && _copy is not null ? Unlocks >= Scene.Account.Unlocks : Unlocks > Scene.Account.Unlocks) return;

        var copy = CloudSaveData.From(Scene.Account.ToPlayerData(), Scene.GameServices.CurrentUserName, user);
        Enter(SaveStates.Saving);
        AwaitLatest(Profiles.WriteAsync(user, copy.ToDocument()), Uploaded, SaveStates.SaveFailed, ChangedElsewhere);

        void Uploaded()
        {
            _copy = copy;
            ChangedElsewhereFor = null;
            Enter(SaveStates.Saved);
        }

        // The player is shown the other device's copy and chooses, as with a copy that has more unlocks.
        void ChangedElsewhere()
        {
            ChangedElsewhereFor = user;
            Read(user);
        }
    }

    /// <summary>Requests overlap, and the store takes them in order, so only the last one's outcome tells how things stand.</summary>
    void AwaitLatest(Task request, Action succeeded, SaveStates failure, Action? changedElsewhere = null)
    {
        var number = ++_latestRequest;
        Scene.Requests.Await(
            request,
            () =>
            {
                if (number == _latestRequest) succeeded();
            },
            error =>
            {
                Scene.Game.Log.Warning($"Cloud profile: {error.Message}");
                if (number != _latestRequest) return;

                if (error is ProfileChangedElsewhereException && changedElsewhere is not null) changedElsewhere();
                else Enter(failure);
            });
    }

    void Enter(SaveStates state)
    {
        Scene.Game.Log.Message($"Cloud profile: {state}");
        State = state;
        OnSaveStateChanged?.Invoke();
    }

    void UpdateStatusVisuals()
    {
        CanLoad = State is SaveStates.Loaded or SaveStates.Saved or SaveStates.ChangedElsewhere;
        Message = State switch
        {
            SaveStates.Loading => "Loading...",
            SaveStates.Loaded => "Save available",
            SaveStates.Saving => "Saving...",
            SaveStates.Saved => "Success!",
            SaveStates.UserNotLoggedIn => "Player not logged in",
            SaveStates.NoCopyYet => "No cloud save yet",
            SaveStates.LoadFailed => "Loading failed",
            SaveStates.ChangedElsewhere => "Changed on another device",
            _ => "Saving failed",
        };
    }
}
