using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>The stamina and health packs: loaded from the store when the hub is enabled, shown in their counters.</summary>
internal static class PackCounters
{
    public static void Load(GameLoader l)
    {
        l.StaminaCount = GameSettings.StaminaCount.Read();
        l.HealthCount = GameSettings.HealthCount.Read();
        Show(l.StaminaCounter, l.StaminaCount);
        Show(l.HealthCounter, l.HealthCount);
    }

    public static void StoreStamina(GameLoader l)
    {
        GameSettings.StaminaCount.Write(l.StaminaCount);
        Show(l.StaminaCounter, l.StaminaCount);
    }

    public static void StoreHealth(GameLoader l)
    {
        GameSettings.HealthCount.Write(l.HealthCount);
        Show(l.HealthCounter, l.HealthCount);
    }

    static void Show(Text? counter, int count)
    {
        if (counter) counter!.Content = count.ToString(CultureInfo.InvariantCulture);
    }
}
