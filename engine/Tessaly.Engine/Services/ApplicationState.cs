using System;

namespace Tessaly.Engine;

/// <summary>One runtime's run settings, its data folder and the services it talks to.</summary>
internal sealed class ApplicationState
{
    public string? dataFolder;
    public bool dataFolderCreated;
    public int targetFrameRate = -1;
    public bool quitRequested;
    public Func<bool>? wantsToQuit;
    public IRewardedAdService adService = new DesktopRewardedAdService();
    public IProcessStarter urlStarter = new SystemProcessStarter();
    public string resourceRoot = Resources.DefaultRoot;
}
