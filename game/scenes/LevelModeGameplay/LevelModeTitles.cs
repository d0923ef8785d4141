using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;

namespace Dorsk.Game.Scenes;

/// <summary>Writes the played level's number, name, objective and pay into the level scene's labels as it starts.</summary>
public sealed class LevelModeTitles : Behaviour
{
    protected override void OnStart()
    {
        int index = GameSettings.SelectedLevel.ReadIndex(LevelModeLevels.All.Length);
        var level = LevelModeLevels.All[index];
        string number = "LEVEL " + (index + 1).ToString(CultureInfo.InvariantCulture);
        Set("Level Number Text", number);
        Set("Loading Level Number", number);
        Set("Level Title Text", level.Title);
        Set("Loading Level Title", level.Title);
        Set("Loading Objective", level.Objective);
        Set("Cut-Scene Title", number + "  ·  " + level.Title);
        Set("Reward Text", "+" + level.Reward.ToString(CultureInfo.InvariantCulture) + " COINS FOR THIS LEVEL");
    }

    void Set(string name, string content)
    {
        if (Transform.FindDescendant(name)?.Object.Get<Text>() is { } text) text.Content = content;
    }
}

/// <summary>Plays a result's jingle each time its screen opens, while sound is on.</summary>
public sealed class ResultJingle : Behaviour
{
    public string clip = "";

    AudioSource? _source;

    protected override void OnEnabled()
    {
        if (!GameSettings.SoundOn || clip.Length == 0) return;
        _source ??= Object.GetOrAdd<AudioSource>();
        _source.Clip = GameSounds.Clip(clip);
        _source.Play();
    }
}
