using Herencia.Business;
using Herencia.Life;
using Herencia.Minigames;

namespace Herencia.Scene;

/// <summary>The bar at the bottom of the game screen: a round button for each panel the player can open.</summary>
public static class BarraInferior
{
    public const float Alto = 150f;

    private static readonly (string nombre, string icono, string clave, string panel)[] Botones =
    {
        ("Staff", "hombre-2", "barraStaff", StaffPlantillas.StaffPanel),
        ("Familia", "family", "barraFamilia", FamiliaPlantillas.Familia),
        ("Cuentas", "grafica", "barraCuentas", CuentasPlantillas.BalancePanel),
    };

    public static void Construye(GameObject root)
    {
        var barra = UiKit.Nodo(root, "Abajo", 0, -640 + Alto / 2);
        barra.Add(new Panel { Depth = 20, Width = 720, Height = Alto });
        UiKit.Imagen(barra, "Fondo", "panel-header", 740, Alto + 20, 0, -10, depth: 0);
        // The requests button comes first; its list lives on the game screen, not in a panel template.
        float paso = 720f / (Botones.Length + 3);
        PeticionesPlantillas.ConstruyeBotonPeticiones(barra, -360 + paso, 14);
        UiKit.TextoTraducido(barra, "Peticiones Label", "barraPeticiones", 22, 130, 32, -360 + paso, -52, UiKit.Blanco, bold: true, depth: 3);
        // The casino, second.
        MinijuegosPlantillas.ConstruyeBotonMinijuegos(barra, -360 + 2 * paso, 14);
        for (int k = 0; k < Botones.Length; k++)
        {
            var (nombre, icono, clave, panel) = Botones[k];
            float x = -360 + paso * (k + 3);
            var boton = UiKit.BotonIcono(barra, nombre, icono, 96, x, 14, null, 2);
            // The bar's icons are drawn in their own colours.
            if (boton.GameObject.Find("Icono")?.GetComponent<Sprite>() is { } sp)
            {
                sp.Color = UiKit.Blanco;
                sp.Size = new System.Numerics.Vector2(66, 66);
            }
            UiKit.TextoTraducido(barra, nombre + " Label", clave, 22, 130, 32, x, -52, UiKit.Blanco, bold: true, depth: 3);
            // The accounts show how many lines are losing money.
            if (nombre == "Cuentas") OfertasPlantillas.ConstruyeAvisoBus(boton.GameObject, 34, 34);
            boton.Click += _ =>
            {
                ZSM.Play("boton3");
                Q.ff?.InstPanel(panel);
            };
        }
    }
}
