using Herencia.Engine.Core;
using Herencia.Engine.Rendering;

namespace Herencia.business;

/// <summary>One business line: its units, production bar and figures.</summary>
public class Bus : Component
{
    // ---- configuration (from the line's data) ----
    public string nombreBus = "";
    /// <summary>Price of the first unit.</summary>
    public long precioNuevoBusInicial;
    /// <summary>Revenue of one unit per cycle.</summary>
    public long gananciaXUnidad;
    public int trabajadoresXUnidad = 1;
    public float duracionInicial = 1f;
    public Color colorPosititivo = Color.FromRgb(0x3ecf6e);
    public Color colorNegativo = Color.FromRgb(0xe5484d);
    public float diferenciaMin = 0.002f;
    public bool visible = true;

    // ---- state ----
    public int num;
    public string busNum = "";
    public int cantidad;
    public bool tieneBus;
    public bool activoYNoEnPausa = true;
    public Problema problema = Problema.no;
    public Problema problemaOLD = Problema.no;
    public bool doubleSpeed;
    public float duracionNormal = 1f;
    public float duracion = 1f;
    public float rate = 1f;
    public float i;
    public float llenado;
    public float llenadoOLD;
    public int speedUpgrade;
    public int workersUpgrade;
    public int trabajadoresExtra;
    public float ventasMultiplicador = 1f;
    public bool beneficioAnteriorPositivo = true;

    // ---- figures worked out by Recalcula ----
    public int trabajadores;
    public float gananciaXTrabajador;
    public long gananciaExtra;
    public long gananciaXUnidadMax;
    public float gananciaXUnidadActual;
    public long gananciaMax;
    public float gananciaActual;
    public float materiales;
    public float salarios;
    public float impuestos;
    public float gastos;
    public float beneficio;
    public float beneficioOLD;
    public float beneficioXMes;
    public long gananciaXMes;
    public long gastosMax;
    public long beneficioMax;
    /// <summary>Price of the next unit, in whole dollars (64-bit so it never saturates).</summary>
    public long precioNuevoBusActual;
}
