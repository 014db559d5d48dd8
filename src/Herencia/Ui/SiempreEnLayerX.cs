namespace Herencia.Ui;

/// <summary>Puts its object and all below it, hidden ones too, on the highest layer of the mask when shown.</summary>
public class SiempreEnLayerX : Component
{
    public int qLayer;

    protected override void OnEnable()
    {
        // No layer in the mask: the objects stay where they are.
        if (qLayer == 0) return;
        int layer = 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)qLayer);
        Pon(GameObject, layer);
    }

    private static void Pon(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var hijo in go.Children) Pon(hijo, layer);
    }
}
