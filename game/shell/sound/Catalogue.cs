/*
 * Builds the list that GameSounds.All holds, pairing each sound name with its kind, a delegate
 * that makes its samples, and a length in samples. Build only collects delegates, so no samples
 * are synthesised until one is invoked through GameSounds. Local functions add the entries and fix
 * what each kind needs: music and loops state their length up front, while effects and jingles
 * leave it 0. Names should stay unique, because GameSounds caches shared samples by name.
 */
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>The recipe behind every name of <see cref="GameSounds"/>.</summary>
internal static class Catalogue
{
    const int PieceBars = 8, PauseBars = 4;

    /// <summary>
    /// Runs inside the static initialiser of GameSounds.All, so the name arrays read here must stay
    /// declared above All; below it they would still be null.
    /// </summary>
    public static List<GameSounds.Entry> Build()
    {
        var all = new List<GameSounds.Entry>();
        void Effect(string name, Func<ClipSamples> make, SoundKind kind = SoundKind.Effect) => all.Add(new(name, kind, make, 0));
        // The length is worked out now, but Compose waits in the delegate; both take the same
        // style, seed and bars so that they agree.
        void Music(string name, MusicStyle style, int seed, int bars) =>
            all.Add(new(name, SoundKind.Music, () => MusicLoop.Compose(style, seed, bars), MusicLoop.LengthOf(style, seed, bars)));
        // The seconds are given apart from the recipe, so a change to a recipe's duration must be
        // repeated here.
        void Loop(string name, Func<ClipSamples> make, float seconds) => all.Add(new(name, SoundKind.Loop, make, Synth.ToIndex(seconds)));

        Effect(GameSounds.ButtonClick, () => SoundRecipes.Click());
        Effect(GameSounds.TimerBeep, () => SoundRecipes.Beep(1046.5f, 0.12f));
        Effect(GameSounds.Coin, SoundRecipes.Coin);
        Effect(GameSounds.Reward, JingleRecipes.Reward, SoundKind.Jingle);

        Effect(GameSounds.LevelComplete, JingleRecipes.LevelComplete, SoundKind.Jingle);
        Effect(GameSounds.LevelFailed, JingleRecipes.LevelFailed, SoundKind.Jingle);
        Effect(GameSounds.MissionWon, SoundRecipes.Success, SoundKind.Jingle);
        Effect(GameSounds.MissionLost, SoundRecipes.Failure, SoundKind.Jingle);

        for (int i = 0; i < GameSounds.MenuMusic.Length; i++) Music(GameSounds.MenuMusic[i], MusicStyle.Menu, i + 1, PieceBars);
        for (int i = 0; i < GameSounds.GameplayMusic.Length; i++) Music(GameSounds.GameplayMusic[i], MusicStyle.Gameplay, i + 1, PieceBars);
        for (int i = 0; i < GameSounds.MissionMusic.Length; i++) Music(GameSounds.MissionMusic[i], MusicStyle.Mission, i + 1, PieceBars);
        Music(GameSounds.PauseMusic, MusicStyle.Pause, 1, PauseBars);
        // Seeds restart at 1 for each station, so reordering a station's songs changes which piece
        // a name plays.
        foreach (var station in RadioStations.All)
        {
            for (int i = 0; i < station.Songs.Count; i++) Music(station.Songs[i], station.Style, i + 1, RadioStations.SongBars);
        }

        Effect(GameSounds.ObjectCollected, SoundRecipes.Collect);
        Loop(GameSounds.CarEngine, () => LoopRecipes.Engine(), 1f);
        Effect(GameSounds.CarDoorOpen, SoundRecipes.DoorOpen);
        Effect(GameSounds.CarDoorClose, SoundRecipes.DoorClose);
        Effect(GameSounds.CarSkid, () => SoundRecipes.Skid());
        Seeded(GameSounds.CarHits, seed => SoundRecipes.Impact(seed));
        Loop(GameSounds.PoliceSiren, () => LoopRecipes.Siren(), 4f);
        Loop(GameSounds.PoliceSirenYelp, () => LoopRecipes.Siren(yelp: true), 2f);
        Loop(GameSounds.HelicopterRotor, () => LoopRecipes.Rotor(), 1f);
        Effect(GameSounds.Gunshot, () => SoundRecipes.Gunshot());
        Effect(GameSounds.RopeThrow, () => SoundRecipes.RopeThrow());
        Effect(GameSounds.RopeHook, SoundRecipes.RopeHook);
        Effect(GameSounds.Whoosh, () => SoundRecipes.Whoosh());
        Seeded(GameSounds.Punches, seed => SoundRecipes.Punch(seed));
        Seeded(GameSounds.Explosions, seed => SoundRecipes.Explosion(seed));
        Seeded(GameSounds.MenCries, seed => SoundRecipes.Cry(false, seed));
        Seeded(GameSounds.WomenCries, seed => SoundRecipes.Cry(true, seed));
        return all;

        void Seeded(string[] names, Func<uint, ClipSamples> make)
        {
            for (int i = 0; i < names.Length; i++)
            {
                // A fresh local per pass gives each delegate its own seed (1, 2, 3 for three
                // names); capturing i would leave them all reading its final value.
                uint seed = (uint)i + 1u;
                Effect(names[i], () => make(seed));
            }
        }
    }
}
