namespace Ashmarch.Rules.Meta;

/// <summary>Mirrors the account to the cloud profile.</summary>
public sealed class CloudSaveManager(Scene scene) : Component(scene)
{
    public void SaveToCloud() { } // STUB
    public void LoadFromCloud() { } // STUB
}
