using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.life;

/// <summary>Shows a line's name on an offer row each time the row appears.</summary>
public class NombreDeLinea : Component
{
    public int num;
    public Label? label;

    protected override void OnEnable()
    {
        if (label is not null && num >= 1 && num <= 10 && Q.bus[num] is { } b) label.Text = b.nombreBus;
    }
}
