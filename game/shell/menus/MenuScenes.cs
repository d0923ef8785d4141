using Dorsk.Engine;

/// <summary>
/// Scene loads of the menus check the scene is in the build first: a load of one that is not is refused with one log
/// line per scene and the menu stays usable.
/// </summary>
public static class MenuScenes
{
    public static bool IsAvailable(string name)
    {
        if (Runtime.Current.Scenes.IsRegistered(name)) return true;
        if (MenuStatics.Current.MissingScenes.First(name)) Log.Warning($"Menu: the scene '{name}' is not in this build; the menu stays where it is");
        return false;
    }
}
