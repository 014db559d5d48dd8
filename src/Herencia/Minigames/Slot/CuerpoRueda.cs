namespace Herencia.Minigames.Slot;

/// <summary>
/// The rigid body of a reel: a rotation, a velocity and an angular velocity, angular drag and a top angular speed.
/// A dynamic body turns by its angular velocity; a kinematic one stays where it is put.
/// <para>
/// The motion is worked out in time, not frame by frame: the body keeps the state it had at its last change (a push,
/// a new rotation or speed) and computes its state at any later moment exactly, the speed falling off exponentially
/// with the drag. Where it is after a second is therefore the same however the second was cut into frames, and a
/// change can be dated to the moment it was meant for even when the frame that makes it comes a little later.
/// </para>
/// </summary>
public sealed class CuerpoRueda : Component
{
    /// <summary>The rotation that shows the cherry at the front; the other symbols follow 60 degrees apart about x.</summary>
    public static readonly Quaternion Reposo = Quaternion.Normalize(
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));

    // The state at the last change, and when it was.
    private double _desde;
    private Quaternion _q0 = Reposo;
    private Vector3 _w0;
    // The state now, at _reloj.
    private double _reloj;
    private Quaternion _q = Reposo;
    private Vector3 _w;
    private float _drag = 0.5f;
    private float _minima;
    private bool _cinematico;

    public Vector3 velocity;

    /// <summary>Top angular speed, radians per second.</summary>
    public float maxAngularVelocity = 7f;

    /// <summary>The rotation now; setting it puts the body there from this moment on.</summary>
    public Quaternion rotation
    {
        get => _q;
        set => Coloca(value, _w, _reloj);
    }

    /// <summary>The angular velocity now; setting it turns the body at that speed from this moment on.</summary>
    public Vector3 angularVelocity
    {
        get => _w;
        set => Coloca(_q, value, _reloj);
    }

    /// <summary>Share of the angular speed lost per second: the speed falls by e^(-drag × seconds).</summary>
    public float angularDrag
    {
        get => _drag;
        set
        {
            if (value == _drag) return;
            Coloca(_q, _w, _reloj);
            _drag = value;
        }
    }

    /// <summary>
    /// Below this angular speed (rad/s) a turning body slows no further; 0 lets it come to rest. A body turning more
    /// slowly when it is set is brought up to it at once; one at rest stays at rest.
    /// </summary>
    public float velocidadMinima
    {
        get => _minima;
        set
        {
            // Above the floor the path so far is the same with it or without it, so only a slower body changes.
            float s = _w.Length();
            _minima = value;
            if (s > 0 && s < value) Coloca(_q, _w * (value / s), _reloj);
        }
    }

    public bool isKinematic
    {
        get => _cinematico;
        set
        {
            // Only a real change starts the motion afresh: a push dated a moment ago must still find the path it
            // was meant for.
            if (value == _cinematico) return;
            Coloca(_q, _w, _reloj);
            _cinematico = value;
        }
    }

    /// <summary>The body's clock: the game time it has been brought up to.</summary>
    public double Reloj => _reloj;

    /// <summary>The moment of the last change, from which the motion is worked out.</summary>
    public double Desde => _desde;

    /// <summary>An instantaneous change of angular velocity now (ignored while kinematic).</summary>
    public void AddTorqueVelocityChange(Vector3 cambio) => AddTorqueVelocityChange(cambio, _reloj);

    /// <summary>
    /// An instantaneous change of angular velocity at the moment <paramref name="en"/> (not before the last change),
    /// capped at the top speed; ignored while kinematic.
    /// </summary>
    public void AddTorqueVelocityChange(Vector3 cambio, double en)
    {
        if (_cinematico) return;
        en = Math.Max(en, _desde);
        var (q, w) = EstadoEn(en);
        w += cambio;
        float s = w.Length();
        if (s > maxAngularVelocity && s > 0) w *= maxAngularVelocity / s;
        Coloca(q, w, en);
    }

    /// <summary>Puts the body at <paramref name="q"/> turning at <paramref name="w"/> from the moment <paramref name="en"/> on.</summary>
    public void Coloca(Quaternion q, Vector3 w, double en)
    {
        _desde = en;
        _q0 = q;
        _w0 = w;
        Refresca();
    }

    /// <summary>The rotation and angular velocity at a moment from the last change on (before it: the state at it).</summary>
    public (Quaternion rotacion, Vector3 velocidad) EstadoEn(double t)
    {
        double tau = t - _desde;
        float s0 = _w0.Length();
        if (_cinematico || tau <= 0 || s0 <= 0) return (_q0, _w0);
        var eje = _w0 / s0;
        var giro = Quaternion.CreateFromAxisAngle(eje, (float)Recorrido(s0, tau));
        return (Quaternion.Normalize(giro * _q0), eje * (float)Velocidad(s0, tau));
    }

    /// <summary>
    /// The moment at which the body, from <paramref name="desde"/> (not before the last change), has turned a further
    /// <paramref name="radianes"/>; infinity when it never gets that far.
    /// </summary>
    public double CuandoHayaGirado(double desde, double radianes)
    {
        desde = Math.Max(desde, _desde);
        float s0 = _w0.Length();
        if (_cinematico || s0 <= 0) return radianes <= 0 ? desde : double.PositiveInfinity;
        double total = Recorrido(s0, desde - _desde) + radianes;
        return _desde + TiempoPara(s0, total);
    }

    /// <summary>Brings the body's clock forward by <paramref name="dt"/> seconds.</summary>
    public void Avanza(float dt)
    {
        if (dt <= 0) return;
        _reloj += dt;
        Refresca();
    }

    protected override void Update()
    {
        _reloj = World.Clock.TimeAsDouble;
        Refresca();
    }

    private void Refresca() => (_q, _w) = EstadoEn(_reloj);

    // The speed after tau seconds from s0: exponential fall, held at the floor once it reaches it.
    private double Velocidad(double s0, double tau)
    {
        if (_drag <= 0 || s0 <= _minima) return s0;
        double s = s0 * Math.Exp(-_drag * tau);
        return Math.Max(s, _minima);
    }

    // The angle turned in tau seconds from s0 (radians): the integral of the speed above.
    private double Recorrido(double s0, double tau)
    {
        if (_drag <= 0 || s0 <= _minima) return s0 * tau;
        if (_minima > 0)
        {
            double hastaMinima = Math.Log(s0 / _minima) / _drag;
            if (tau > hastaMinima) return (s0 - _minima) / _drag + _minima * (tau - hastaMinima);
        }
        return s0 * (1 - Math.Exp(-_drag * tau)) / _drag;
    }

    // The inverse: how long from s0 it takes to turn the given angle.
    private double TiempoPara(double s0, double angulo)
    {
        if (angulo <= 0) return 0;
        if (_drag <= 0 || s0 <= _minima) return angulo / s0;
        if (_minima > 0)
        {
            double hastaMinima = (s0 - _minima) / _drag;
            if (angulo > hastaMinima) return Math.Log(s0 / _minima) / _drag + (angulo - hastaMinima) / _minima;
        }
        double resto = 1 - angulo * _drag / s0;
        return resto <= 0 ? double.PositiveInfinity : -Math.Log(resto) / _drag;
    }

    /// <summary>Angle about the spin axis from the cherry's rotation, degrees in (-180, 180].</summary>
    public float AnguloBanda => AnguloBandaDe(rotation);

    public static float AnguloBandaDe(Quaternion q)
    {
        var r = q * Quaternion.Conjugate(Reposo);
        float grados = 2f * MathF.Atan2(r.X, r.W) * 180f / MathF.PI;
        while (grados > 180f) grados -= 360f;
        while (grados <= -180f) grados += 360f;
        return grados;
    }

    /// <summary>The rotation <paramref name="grados"/> about the spin axis from the cherry's.</summary>
    public static Quaternion RotacionDeBanda(float grados) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, grados * MathF.PI / 180f) * Reposo);
}
