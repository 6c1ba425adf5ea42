namespace TessalyGame;

/// <summary>Names of the clips the synthesiser makes; effect names match the sound slots that play them.</summary>
public static class SoundNames
{
    public const string Button = "button";
    public const string Zone = "zone";
    public const string GameOver = "gameOver";
    public const string Tick = "tick";
    public const string Ping = "ping";
    public const string Explosion = "explosion";
    public const string Shotgun = "Shotgun";
    public const string Minigun = "Minigun";
    public const string Ricochet = "ricochet";
    public const string Headshot = "headshot";
    public const string Timer = "timer";
    public const string Slime = "slime";
    public const string ButtonGame = "buttonGame";

    /// <summary>The chimes of the first, second and third win star.</summary>
    public const string Star1 = "star1";
    public const string Star2 = "star2";
    public const string Star3 = "star3";

    public const string MusicCalm = "music_calm";
    public const string MusicDrive = "music_drive";
}
