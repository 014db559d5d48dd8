using System.Collections;
using System.Numerics;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;
using Herencia.sound;

namespace Herencia.services;

/// <summary>The fortune-level popup: the new level's name and the fortune, popping in; its timer destroys it.</summary>
public class FortunaLevelUp : Component
{
    public const string Plantilla = "FortunaLevelUp";

    public Label? nivelL;
    public Label? fortunaL;
    public GameObject? ventanaGO;

    protected override void OnEnable()
    {
        Engine.Localization.Localization.LanguageChanged += PonTextos;
        PonTextos();
        ZSM.Play("premio");
        if (ventanaGO is null) return;
        var t = TweenScale.Begin(ventanaGO, 0.45f, Vector3.One);
        t.From = new Vector3(0.3f, 0.3f, 1f);
        t.Curve = Ease.BounceOut;
        t.ResetToBeginning();
        t.PlayForward();
    }

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= PonTextos;

    // Shown again in a language chosen while the popup is up.
    private void PonTextos()
    {
        if (nivelL is not null) nivelL.Text = Q.ff is { } ff ? ff.Traduce(FortunaTotal.ClaveNivel(Q.fortunaLevel)) : "";
        if (fortunaL is not null) fortunaL.Text = "$ " + NumberFormat.Format(Q.fortunaTotal, "#,0");
    }
}
