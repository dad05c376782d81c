namespace Ashmarch.Rules.Platform;

/// <summary>What the rules may ask of the program that hosts them.</summary>
public interface IApplication
{
    void Quit();

    void OpenLink(Uri link);
}
