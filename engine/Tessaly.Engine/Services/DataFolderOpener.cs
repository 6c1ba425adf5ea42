using System;
using System.ComponentModel;
using System.IO;

namespace Tessaly.Engine;

/// <summary>
/// Shows the game's own data folder in the desktop's file manager. It opens that fixed local folder and nothing
/// else: no caller can hand it a path, so outside input never reaches the opener.
/// </summary>
internal static class DataFolderOpener
{
    /// <summary>False (and logged) when the folder is missing or the opener could not start.</summary>
    internal static bool Open()
    {
        string folder = Application.persistentDataPath;
        if (!Directory.Exists(folder))
        {
            Debug.LogError($"the data folder {folder} does not exist");
            return false;
        }
        string program = UrlOpener.OpenerProgram();
        try
        {
            UrlOpener.Starter.Start(program, new[] { Path.GetFullPath(folder) });
            return true;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"could not start {program} to show {folder}: {error.Message}");
            return false;
        }
    }
}
