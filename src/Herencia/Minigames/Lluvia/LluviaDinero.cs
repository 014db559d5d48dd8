namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The falling money: bills of two colours drop from the top of the play area and tumble down. Pieces that enter
/// the basket's trigger are reported to the listener on the same object (<see cref="CestaPSCallback"/>).
/// </summary>
public class LluviaDinero : Widget
{
    /// <summary>The green that marks good money; bad money is red.</summary>
    public static readonly Color ColorBueno = Color.FromBytes(150, 235, 140);
    public static readonly Color ColorMalo = Color.FromBytes(255, 95, 80);

    /// <summary>Pieces per second.</summary>
    public float ritmo = 4.5f;
    /// <summary>Share of the pieces that are good money.</summary>
    public float probabilidadBuena = 0.6f;
    public float velocidadMin = 260f;
    public float velocidadMax = 460f;
    public float vida = 6f;
    public string spriteName = "dinero";
    public float tamano = 86f;
    /// <summary>The basket's trigger; pieces whose centre enters it are reported.</summary>
    public Widget? trigger;
    public bool emitiendo = true;

    private readonly List<Particula> _vivas = [];
    private readonly List<Particula> _entran = [];
    private readonly Stack<Sprite> _libres = new();
    private float _acumulado;

    /// <summary>The pieces falling now.</summary>
    public IReadOnlyList<Particula> Vivas => _vivas;

    /// <summary>Called once per frame with the pieces that entered the trigger, when any did.</summary>
    public event Action<LluviaDinero>? Trigger;

    protected override void OnEnable()
    {
        base.OnEnable();
        _acumulado = 0;
        foreach (var p in _vivas) Suelta(p);
        _vivas.Clear();
    }

    /// <summary>Drops one piece at a local point of the play area.</summary>
    public Particula Emite(Vector2 posicionLocal, Color color, float velocidadCaida)
    {
        var p = new Particula
        {
            posicion = posicionLocal,
            velocidad = new Vector2(0, -velocidadCaida),
            color = color,
            vidaRestante = vida,
            giro = Rand.Range(-30f, 30f),
            velocidadGiro = Rand.Range(-90f, 90f),
        };
        p.dentro = Dentro(p);
        _vivas.Add(p);
        Dibuja(p);
        return p;
    }

    /// <summary>Drops a random piece along the top edge.</summary>
    public Particula EmiteAlAzar()
    {
        float x = Rand.Range(-Width / 2 + tamano / 2, Width / 2 - tamano / 2);
        var color = Rand.Value < probabilidadBuena ? ColorBueno : ColorMalo;
        float v = Rand.Range(velocidadMin, velocidadMax);
        return Emite(new Vector2(x, Height / 2 + tamano / 2), color, v);
    }

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        if (emitiendo && ritmo > 0)
        {
            _acumulado += dt * ritmo;
            while (_acumulado >= 1f)
            {
                _acumulado -= 1f;
                EmiteAlAzar();
            }
        }

        _entran.Clear();
        foreach (var p in _vivas)
        {
            p.vidaRestante -= dt;
            p.posicion += p.velocidad * dt;
            // A bill tumbles and sways a little as it falls.
            p.giro += p.velocidadGiro * dt;
            p.posicion.X += MathF.Sin(p.giro * MathF.PI / 180f) * 30f * dt;
            bool d = Dentro(p);
            if (d && !p.dentro && p.vidaRestante > 0) _entran.Add(p);
            p.dentro = d;
        }
        if (_entran.Count > 0) Trigger?.Invoke(this);

        for (int i = _vivas.Count - 1; i >= 0; i--)
        {
            var p = _vivas[i];
            if (p.vidaRestante > 0 && p.posicion.Y > -Height / 2 - tamano) { Dibuja(p); continue; }
            Suelta(p);
            _vivas.RemoveAt(i);
        }
    }

    /// <summary>The pieces that entered the trigger this frame.</summary>
    public int GetTriggerParticles(List<Particula> lista)
    {
        lista.Clear();
        lista.AddRange(_entran);
        return lista.Count;
    }

    /// <summary>Writes back pieces changed by the listener (a piece at no life left is removed).</summary>
    public void SetTriggerParticles(List<Particula> lista)
    {
        foreach (var p in lista) if (p.vidaRestante <= 0 && p.sprite is not null) p.sprite.GameObject.SetActive(false);
    }

    private bool Dentro(Particula p)
    {
        if (trigger is null || !trigger.IsActiveAndEnabled) return false;
        var mundo = Vector2.Transform(p.posicion, Transform.LocalToWorld);
        return trigger.WorldRect.Contains(mundo);
    }

    private void Dibuja(Particula p)
    {
        if (p.sprite is null)
        {
            if (!_libres.TryPop(out var s))
            {
                var go = new GameObject("Billete", GameObject);
                s = go.Add(new Sprite { SpriteName = spriteName, Width = tamano, Height = tamano, Depth = Depth + 1 });
            }
            p.sprite = s;
            s.GameObject.SetActive(true);
        }
        p.sprite.Color = p.color;
        p.sprite.Transform.LocalPosition = new Vector3(p.posicion, 0);
        p.sprite.Transform.LocalRotationZ = p.giro;
    }

    private void Suelta(Particula p)
    {
        if (p.sprite is null) return;
        p.sprite.GameObject.SetActive(false);
        _libres.Push(p.sprite);
        p.sprite = null;
    }
}
