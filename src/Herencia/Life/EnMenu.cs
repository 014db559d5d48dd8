namespace Herencia.Life;

/// <summary>Marks a menu panel: while it is on, <see cref="Q.enMenu"/> says so (the pause panels read it).</summary>
public class EnMenu : Component
{
    protected override void OnEnable() => Q.enMenu = true;

    protected override void OnDisable() => Q.enMenu = false;
}
