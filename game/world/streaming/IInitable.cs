/// <summary>An object the sector stash shows and hides that must hear of it: <see cref="Init"/> once shown, <see cref="DeInit"/> before it is hidden.</summary>
public interface IInitable
{
    void Init();

    void DeInit();
}
