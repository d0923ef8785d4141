namespace com.tarvel.games;

/// <summary>A cross-fade to an animator state: its name, layer, where it starts and how long the fade takes.</summary>
public sealed class rxCrossFadeData
{
    public string stateName = "";
    public int layer;
    public float timeOffset;
    public float transitionDuration;
}
