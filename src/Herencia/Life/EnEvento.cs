namespace Herencia.Life;

/// <summary>Marks an event panel: while it is on, <see cref="Q.enEvento"/> says so (the rating prompt waits for it).</summary>
public class EnEvento : Component
{
    protected override void OnEnable() => Q.enEvento = true;

    // Another event panel closing may have cleared the flag while this one is still up.
    protected override void Update() => Q.enEvento = true;

    protected override void OnDisable() => Q.enEvento = false;

    protected override void OnDestroy() => Q.enEvento = false;
}
