namespace Dorsk.Services;

/// <summary>Why a load or a display failed. The numbers are the stand-in's own.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NotInitialised = -100,
    NetworkUnavailable = -1000,
    Timeout = -1001,
    DisplayFailed = -23,
    InternalError = -5000,
}

/// <summary>A failure's code with its name, as the failure callbacks carry it.</summary>
public readonly record struct AdError(AdErrorCode Code)
{
    public int Number => (int)Code;

    public string Name => Code.ToString();

    public override string ToString() => $"{Name} ({Number})";
}
