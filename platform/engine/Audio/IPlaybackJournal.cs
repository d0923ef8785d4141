namespace Dorsk.Engine;

/// <summary>One clip a source started: the main clip or a one-shot, at the volume it started with.</summary>
public readonly record struct PlayedClip(string Clip, string Source, bool OneShot, float Volume, float RealTime);

/// <summary>A device that wants to know what starts playing (headless tests read what a scene played).</summary>
public interface IPlaybackJournal
{
    void Started(in PlayedClip played);
}
