/// <summary>The phone quests' caller, silenced while an arena mission is fought: its pending call stopped and the caller switched off.</summary>
internal static class PhoneCaller
{
    public static void Silence(GameLoader l)
    {
        if (!l.gn) return;
        l.gn!.StopMethodRun();
        l.gn.Enabled = false;
    }
}
