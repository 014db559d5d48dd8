namespace Herencia.Sound.Escena;

/// <summary>
/// Gives every button and switch a click sound: big ones get "Big Buttons", small ones "Small Buttons". Those that already
/// carry a <see cref="ZSM_PlaySound"/> keep theirs. It runs over the scene when created and over every panel the
/// game instantiates afterwards, since panels here are built from code at run time.
/// </summary>
public sealed class ZSM_PopulateButtonSound : Component
{
    private World? _escuchando;

    protected override void Awake()
    {
        PopulateRuntime();
        _escuchando = World;
        World.Templates.Instantiated += AlInstanciar;
    }

    protected override void OnDestroy()
    {
        if (_escuchando is not null) _escuchando.Templates.Instantiated -= AlInstanciar;
    }

    /// <summary>Every button and switch of the scene.</summary>
    public void PopulateRuntime()
    {
        ZSM_Populate_EngineButtons.Populate(World.FindComponents<Button>(includeInactive: true), ref _mayorArea);
        ZSM_Populate_ToolkitButtons.Populate(World.FindComponents<Toggle>(includeInactive: true), ref _mayorArea);
    }

    private void AlInstanciar(GameObject go)
    {
        ZSM_Populate_EngineButtons.Populate(go.GetComponentsInChildren<Button>(includeInactive: true), ref _mayorArea);
        ZSM_Populate_ToolkitButtons.Populate(go.GetComponentsInChildren<Toggle>(includeInactive: true), ref _mayorArea);
    }

    // The largest button area seen so far; a panel's buttons are measured against the screen's biggest too.
    private float _mayorArea;
}
