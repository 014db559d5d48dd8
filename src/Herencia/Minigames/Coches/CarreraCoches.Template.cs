/*
 * Builds the driving game's whole object tree in code and wires its components to one another.
 * Register hands Construye to the world's templates under Nombre; Construye then makes the scaled
 * road, the traffic, pickups and player's car on it, and the display above it, and returns the
 * root. Coche makes the shared shell of all the cars, to which Construye and Policia add tag,
 * body, collider and behaviour. Several components refer to each other, so they are created first,
 * filled in as their partners appear, and attached to the tree near the end.
 */
using Herencia.Engine.Physics2D;
using Herencia.Life.Fx;

namespace Herencia.Minigames.Coches;

/// <summary>
/// The driving chase: a four-lane road seen from above with an oncoming lane on the left, the player's car, eight
/// traffic cars, three oncoming ones, the police car behind, two time pickups, and over it the clock, the damage bar
/// and the distance against the goal.
/// </summary>
/// <remarks>
/// Everything on the road lives in the road's own units (<see cref="EscalaCarretera"/> of them to a UI unit, so the
/// oncoming lane fits the screen) and in one physics world whose scale is <see cref="PhysicsWorld2D.DefaultUnitsPerMetre"/>
/// road units to a metre: the fastest car, an oncoming one at full speed, covers 96 units (under a metre) a step,
/// well under the solver's two metres.
/// </remarks>
public static class CarreraCochesPlantilla
{
    public const string Nombre = CarreraCochesJS.Plantilla;
    public const int Profundidad = UiKit.ProfundidadJuego;
    /// <summary>
    /// The oncoming cars need it: centred at x -345 and 80 wide, they reach x -385, past the
    /// window's edge at -360. Scaled, that becomes -346.5 and fits.
    /// </summary>
    public const float EscalaCarretera = 0.9f;
    public const int CochesTrafico = 8;
    public const int CochesEnContra = 3;
    /// <summary>
    /// The size of the car colliders, in road units. The picture drawn by Coche is larger and is
    /// derived from the height alone.
    /// </summary>
    public const float AnchoCoche = 80f, AltoCoche = 140f;
    public const float CocheInicioX = 68f;
    /// <summary>
    /// Where the car sits while accelerating. It is built at y -300, the same value given to
    /// conducir as frenandoPosY, so the race opens with the car in its braking position.
    /// </summary>
    public const float AcelerandoPosY = -120f;
    /// <summary>
    /// Centres of the walls, not their faces. With widths of 38 and 24 the inner faces lie at -262
    /// and 293, so an upright car 80 wide has its centre between -222 and 253.
    /// </summary>
    public const float BarreraIzqX = -281f, BarreraDerX = 305f;
    /// <summary>How long a race lasts before pickups.</summary>
    public const float TiempoMax = 40f;

    private static readonly Color Asfalto = Color.FromRgb(0x3a3f4b);
    private static readonly Color AsfaltoContra = Color.FromRgb(0x333743);
    private static readonly Color Cesped = Color.FromRgb(0x4f9a48);
    private static readonly Color Linea = Color.FromRgb(0xf1f1e6);
    private static readonly Color Amarillo = Color.FromRgb(0xf5c542);
    /// <summary>
    /// Indexed modulo its length, so it may be shorter or longer than the number of cars. With
    /// eight entries, each of the eight traffic cars gets its own colour.
    /// </summary>
    private static readonly Color[] ColoresTrafico =
    [
        Color.FromRgb(0x3d8bfd), Color.FromRgb(0xf5b82e), Color.FromRgb(0x3dbe6b), Color.FromRgb(0xb06bd6),
        Color.FromRgb(0xf07f3c), Color.FromRgb(0x9aa4b5), Color.FromRgb(0x2fc4c4), Color.FromRgb(0xf2f2f2),
    ];

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    /// <summary>
    /// Creation order matters here: a component handed to others, such as conducir, must exist
    /// before them, while the fields that point back are set once their targets exist.
    /// </summary>
    public static GameObject Construye(GameObject? parent)
    {
        var (root, fondo) = UiKit.PantallaDeJuego(parent, Nombre, 1f);
        // Clipping is needed because the road overflows the window: its 900 by 1600 grass is 810
        // by 1440 after scaling, against 720 by 1280.
        var ventana = UiKit.Grupo(root, "Ventana", Profundidad + 1, 720, 1280, clip: true).GameObject;

        // Created now but attached to root at the end: conducir, the clock and the damage bar need
        // the reference long before the result widgets that carrera itself needs are built.
        var carrera = new CarreraCoches();
        var js = new CarreraCochesJS();

        // ---- the road ----
        var carretera = UiKit.Nodo(ventana, "Carretera");
        carretera.Transform.LocalScale = new Vector3(EscalaCarretera, EscalaCarretera, 1);
        // The bodies built in this template set GravityScale to 0, so this gravity does not pull
        // the cars down the screen. A new body has to do the same.
        var fisica = carretera.Add(new PhysicsWorld2D { Gravity = new Vector2(0, -981f) });
        UiKit.Imagen(carretera, "Cesped", "blanco", 900, 1600, 0, 0, Cesped, depth: 0);
        UiKit.Imagen(carretera, "Asfalto", "blanco", 580, 1600, -5, 0, Asfalto, depth: 1);
        UiKit.Imagen(carretera, "AsfaltoContra", "blanco", 110, 1600, -350, 0, AsfaltoContra, depth: 1);
        // The markings share one node, apart from the grass and asphalt, so that Carretera can be
        // given a single transform to work on.
        var marcas = UiKit.Nodo(carretera, "Marcas");
        // alto is the length after which the markings repeat, and Carretera receives it as
        // altoTextura. Eight stretches of 175 fill it; a length that is not a whole number of
        // stretches would make the dashes jump at the repeat.
        const float alto = 1400f, tramo = alto / 8;
        // Three lines divide the road into four lanes. The rays and the police take their x from
        // CochesSpawner.FilasX instead, so moving a line here does not move them.
        float[] lineas = [-136.5f, 0f, 134f];
        // Sixteen stretches make two copies of the pattern: k = 0 sits at y -612.5 and k = 8 at
        // 787.5, exactly 1400 higher. Shifting the node by 1400 therefore puts the second copy
        // where the first was.
        for (int k = 0; k < 16; k++)
        {
            float y = -alto / 2 + k * tramo + tramo / 2;
            for (int l = 0; l < lineas.Length; l++)
                UiKit.Imagen(marcas, $"Raya {l}.{k}", "blanco", 8, tramo * 0.55f, lineas[l], y, Linea.WithAlpha(0.8f), depth: 2);
            UiKit.Imagen(marcas, $"Borde {k}", "blanco", 6, tramo * 0.55f, -400, y, Amarillo, depth: 2);
        }
        Barrera(carretera, "BarreraIzq", BarreraIzqX, 38);
        Barrera(carretera, "BarreraDer", BarreraDerX, 24);

        // Only partly filled here. cocheT, miCoche, miCocheSonidos and distanciaL are set further
        // down, because those objects either need conducir themselves or are not built yet.
        var conducir = new ConducirCoche
        {
            acelerandoPosY = AcelerandoPosY,
            frenandoPosY = -300f,
            curveAcelera = Ease.EaseOut,
            curveFrena = Ease.EaseInOut,
            carrera = carrera,
        };
        var sonidos = new MiCocheSonidos { conducirCoche = conducir };
        var carreteraSC = new Carretera { carreteraSP = marcas.Transform, conducirCoche = conducir, altoTextura = alto };

        // The police first so the player's car draws over it.
        var policia = Policia(carretera);

        // Traffic and oncoming cars.
        var spawnerGO = UiKit.Nodo(carretera, "Spawner", 0, CochesSpawner.spawnPosY);
        // Reaches from x -320 to 320, enough to cover both barriers, and 170 above and below the
        // spawn height.
        spawnerGO.Add(new Collider2D { Size = new Vector2(640, 340), IsTrigger = true });
        var spawner = new CochesSpawner();
        for (int i = 0; i < CochesTrafico; i++)
        {
            var go = Coche(carretera, $"Trafico {i + 1}", "coche-arriba", ColoresTrafico[i % ColoresTrafico.Length], 0, CochesSpawner.spawnPosY, 6);
            // The tag decides the notice the player reads: AvisoFrenada.Motivo reports a crash for
            // TagCoche or TagPolicia in MiCoche.cosaTag, and the barrier for any other tag.
            go.Tag = MiCoche.TagCoche;
            // Dynamic, unlike the kinematic oncoming cars, police and player's car, so a collision
            // can push and spin it; the drag then wears that motion down.
            go.Add(new Rigidbody2D { BodyType = BodyType2D.Dynamic, GravityScale = 0, LinearDrag = 0.5f, AngularDrag = 1f });
            go.Add(new Collider2D { Size = new Vector2(AnchoCoche, AltoCoche) });
            go.Add(new CocheTrafico { miSP = go.Find("Cuerpo")!.GetComponent<Sprite>(), conducirCoche = conducir });
            // Traffic cars are built once, switched off, and passed to the spawner in its list;
            // nothing in this method switches them on.
            go.SetActive(false);
            spawner.cochesTrafico.Add(go);
        }
        spawnerGO.Add(spawner);
        // One ray per lane, with the lane's index as fila. It sits 200 below the spawn height, 30
        // under the lower edge of the spawner's trigger.
        for (int f = 0; f < CochesSpawner.FilasX.Length; f++)
        {
            var rayo = UiKit.Nodo(carretera, $"Rayo {f}", CochesSpawner.FilasX[f], CochesSpawner.spawnPosY - 200);
            rayo.Add(new RayoCheckSiHayCoches { fila = f, cochesSpawnerSC = spawner });
        }
        var enContra = UiKit.Nodo(carretera, "EnContra");
        for (int i = 0; i < CochesEnContra; i++)
        {
            // Steps through the palette by three, giving entries 1, 4 and 7, so neighbouring cars
            // differ. x -345 lies inside the oncoming strip, which runs from -405 to -295.
            var go = Coche(enContra, $"EnContra {i + 1}", "coche-arriba", ColoresTrafico[(i * 3 + 1) % ColoresTrafico.Length], -345, CocheEnContra.EntraY, 6);
            // Only the picture is turned to face down the screen. The object keeps its rotation,
            // so its local axes still match the road's.
            go.Find("Cuerpo")!.Transform.LocalRotationZ = 180f;
            go.Tag = MiCoche.TagCoche;
            go.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0 });
            go.Add(new Collider2D { Size = new Vector2(AnchoCoche, AltoCoche) });
            go.Add(new CocheEnContra { conducirCoche = conducir });
        }
        // Receives no list, unlike the traffic spawner: it is placed on the parent node of the
        // oncoming cars, which are left active here.
        enContra.Add(new SpawnerCochesEnContra());

        // Time pickups.
        var pickups = new SpawnerTiempoExtra { carretera = carreteraSC };
        for (int i = 0; i < 2; i++)
        {
            var go = UiKit.Nodo(carretera, $"TiempoExtra {i + 1}", 0, SpawnerTiempoExtra.EntraY);
            go.Tag = MiCoche.TagTiempoExtra;
            UiKit.Imagen(go, "Aro", "circle", 84, 84, 0, 0, UiKit.Oro, depth: 5);
            UiKit.Imagen(go, "Reloj", "reloj", 56, 56, 0, 8, depth: 6);
            var l = UiKit.Texto(go, "tiempoExtraL", "+5\"", 26, 80, 30, 0, -26, UiKit.MarinoOscuro, bold: true, depth: 7);
            l.Wrap = false;
            go.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0 });
            // A trigger, so driving into the pickup is detected without a physical bump.
            go.Add(new Collider2D { Size = new Vector2(70, 70), IsTrigger = true });
            go.Add(new CocheTiempoExtra { tiempoExtraL = l });
            go.SetActive(false);
            pickups.pickups.Add(go);
        }
        carretera.Add(pickups);

        // The player's car.
        var miCocheGO = Coche(carretera, "MiCoche", "coche-arriba", UiKit.Rojo, CocheInicioX, -300, 8);
        miCocheGO.Tag = "Player";
        var chispas = UiKit.Nodo(miCocheGO, "Chispas");
        for (int i = 0; i < 3; i++) UiKit.Imagen(chispas, $"Chispa {i + 1}", "star", 46, 46, 0, 0, Amarillo, depth: 10).GameObject.SetActive(false);
        var chispasBarrera = UiKit.Nodo(miCocheGO, "ChispasBarrera", 0, 0);
        UiKit.Imagen(chispasBarrera, "Izq", "star", 40, 40, -AnchoCoche / 2, 10, Amarillo, depth: 10);
        UiKit.Imagen(chispasBarrera, "Der", "star", 40, 40, AnchoCoche / 2, -20, Amarillo, depth: 10);
        var humo = UiKit.Nodo(miCocheGO, "Humo", 0, AltoCoche / 2 - 20);
        // Each puff is 10 larger and 22 higher than the one before: sizes 36, 46 and 56 at heights
        // 12, 34 and 56, which makes a widening plume from the front of the car.
        for (int i = 0; i < 3; i++) UiKit.Imagen(humo, $"Nube {i + 1}", "mancha", 36 + 10 * i, 36 + 10 * i, -8 + 8 * i, 12 + 22 * i, new Color(0.45f, 0.45f, 0.48f, 0.75f), depth: 11);
        var explota = UiKit.Nodo(miCocheGO, "Explosion");
        UiKit.Imagen(explota, "Fuego", "star", 150, 150, 0, 0, Color.FromRgb(0xff7a1a), depth: 12);
        UiKit.Imagen(explota, "Centro", "star", 90, 90, 0, 0, Amarillo, depth: 13);
        var rbCoche = miCocheGO.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0, LinearDrag = 2f, AngularDrag = 2f });
        miCocheGO.Add(new Collider2D { Size = new Vector2(AnchoCoche, AltoCoche) });
        conducir.cocheT = miCocheGO.Transform;
        var despawner = UiKit.Nodo(carretera, "Despawner", 0, -850);
        // Spans y -900 to -800, below the window's lower edge at about -711 in road units, and is
        // wide enough to take in the oncoming lane as well as the main road.
        despawner.Add(new Collider2D { Size = new Vector2(1000, 100), IsTrigger = true });
        despawner.Add(new DespawnerCoches());

        // ---- the press surface and the display ----
        var toque = UiKit.Nodo(ventana, "Toque");
        // Covers the whole window, and its depth of 20 puts it over the road pieces, whose depths
        // stop at 13.
        toque.Add(new Widget { Width = 720, Height = 1280, Depth = 20 });
        toque.Add(new ToqueCarrera { conducirCoche = conducir });

        // A sibling of the window rather than its child, so it is neither clipped nor scaled with
        // the road; its positions are plain UI units.
        var hud = UiKit.Grupo(root, "Hud", Profundidad + 2).GameObject;
        UiKit.Imagen(hud, "Banda", "blanco", 720, 190, 0, 545, new Color(0.05f, 0.07f, 0.13f, 0.72f), depth: 0);
        UiKit.Imagen(hud, "IconoReloj", "reloj", 48, 48, -320, 590, depth: 2);
        var tiempoBarra = UiKit.Barra(hud, "Tiempo", 300, 34, UiKit.Oro, -100, 590, depth: 1);
        var tiempoL = UiKit.Texto(hud, "tiempoL", "0\"", 28, 110, 36, 110, 590, UiKit.Blanco, TextAlignment.Left, true, 3);
        tiempoL.Wrap = false;
        UiKit.TextoTraducido(hud, "DanoTitulo", "coches.dano", 20, 95, 30, -305, 540, UiKit.Gris, TextAlignment.Left, true, 2);
        var danoBarra = UiKit.Barra(hud, "Damage", 300, 26, UiKit.Rojo, -100, 540, depth: 1);
        UiKit.TextoTraducido(hud, "DistanciaTitulo", "coches.distancia", 20, 200, 30, 240, 610, UiKit.Gris, TextAlignment.Center, true, 2);
        var distanciaL = UiKit.Texto(hud, "distanciaL", "0", 44, 200, 50, 240, 572, UiKit.Blanco, TextAlignment.Center, true, 2);
        distanciaL.Wrap = false;
        var metaL = UiKit.Texto(hud, "metaL", "", 22, 200, 30, 240, 535, UiKit.Oro, TextAlignment.Center, true, 2);
        metaL.Wrap = false;
        var apuestaL = UiKit.Texto(hud, "apuestaL", "", 22, 520, 30, -60, 470, UiKit.Blanco, TextAlignment.Left, true, 2);
        apuestaL.Wrap = false;
        var cerrar = UiKit.BotonIcono(hud, "Cerrar", "cross", 64, 318, 470, UiKit.Crema, depth: 4);
        // Why the car slows, under the band while it does.
        var aviso = UiKit.Texto(hud, "Aviso", "", 30, 620, 44, 0, 400, UiKit.Oro, TextAlignment.Center, true, 3);
        aviso.Effect = TextEffect.Outline;
        aviso.EffectColor = new Color(0, 0, 0, 0.8f);
        // Must start hidden. AvisoFrenada begins with no reason stored and returns early while the
        // reason is unchanged, so a label left active would not be switched off until a slowdown
        // had come and gone.
        aviso.GameObject.SetActive(false);
        var ayuda = UiKit.TextoTraducido(hud, "Ayuda", "coches.ayuda", 26, 640, 40, 0, -590, UiKit.Blanco, TextAlignment.Center, true, 2);
        ayuda.Effect = TextEffect.Shadow;
        ayuda.EffectColor = new Color(0, 0, 0, 0.6f);

        // Its depths of 6 and 7 keep the result in front of the other display widgets, which are
        // given 0 to 4.
        var fin = UiKit.Nodo(hud, "ResultadoFinal", 0, 60);
        UiKit.Marco(fin, "Marco", 520, 260, 0, 0, depth: 6);
        UiKit.TextoTraducido(fin, "Titulo", "coches.fin", 34, 460, 50, 0, 70, UiKit.MarinoOscuro, TextAlignment.Center, true, 7);
        var distanciaFinalL = UiKit.Texto(fin, "distanciaFinalL", "0.00", 64, 300, 80, -30, -10, UiKit.Marino, TextAlignment.Center, true, 7);
        distanciaFinalL.Wrap = false;
        UiKit.Texto(fin, "Km", "km", 34, 80, 50, 150, -14, UiKit.Marino, TextAlignment.Left, true, 7);
        var finMetaL = UiKit.Texto(fin, "metaFinalL", "", 24, 460, 36, 0, -80, UiKit.Gris, TextAlignment.Center, true, 7);
        finMetaL.Wrap = false;

        // ---- the components ----
        var tiempo = tiempoBarra.GameObject.Parent!.Add(new TiempoDisponible { tiempoMax = TiempoMax, tiempoSP = tiempoBarra, tiempoL = tiempoL, scriptGO = root, carrera = carrera });
        var damage = danoBarra.GameObject.Parent!.Add(new CocheDamage
        {
            damageSP = danoBarra,
            humoDamageGO = humo,
            explotaDamageGO = explota,
            miCocheSonidos = sonidos,
            scriptGO = root,
            carrera = carrera,
        });
        // Built after the clock and the damage bar because it holds references to both.
        var miCoche = new MiCoche
        {
            miRB = rbCoche,
            miSP = miCocheGO.Find("Cuerpo")!.GetComponent<Sprite>(),
            cocheDamageSC = damage,
            tiempoDisponibleSC = tiempo,
            miCocheSonidos = sonidos,
            chispasFXParentGO = chispas,
            chispasBarreraGO = chispasBarrera,
        };
        miCocheGO.Add(miCoche);
        miCocheGO.Add(sonidos);
        // Closes the loop: conducir was passed to the sounds and the traffic before this car
        // component existed.
        conducir.miCoche = miCoche;
        conducir.miCocheSonidos = sonidos;
        conducir.distanciaL = distanciaL;
        carretera.Add(carreteraSC);

        carrera.conducirCocheSC = conducir;
        carrera.ResultadoFinalGO = fin;
        carrera.distanciaFinalL = distanciaFinalL;
        carrera.tiempoDisponible = tiempo;
        carrera.cocheDamage = damage;
        js.metaL = metaL;
        js.apuestaL = apuestaL;
        js.metaFinalL = finMetaL;
        root.Add(carrera);
        root.Add(js);
        root.Add(conducir);
        root.Add(new Pausa_OnEnableDisable());
        root.Add(new AvisoFrenada { avisoL = aviso, conducir = conducir, miCoche = miCoche, carrera = carrera });
        var back = root.Add(new CierraCarreraConBack { carrera = js });
        // The button calls the same Cierra as the back component, so a change to how the race is
        // left belongs there and not in this handler.
        cerrar.Click += _ => back.Cierra();
        // Only the display is given as the window to animate; the road hangs from Ventana and is
        // outside it.
        root.Add(new ApareceDesapareceFX
        {
            ventanaGO = hud,
            fondoNegroGO = fondo,
            fondoNegroToAlpha = 1f,
            accionFinal = ApareceDesapareceFX.DestruirODesactivar.destruir,
            apareceSonidoZsm = "panel aparece",
            desapareceSonidoZsm = "panel cierra",
        });
        _ = fisica;
        return root;
    }

    /// <summary>
    /// Wall and collider share one width, so the car touches the barrier where it is drawn. The
    /// 1600 length is 1440 after scaling, more than the window's 1280, so no end shows.
    /// </summary>
    private static void Barrera(GameObject carretera, string nombre, float x, float ancho)
    {
        var go = UiKit.Nodo(carretera, nombre, x, 0);
        go.Tag = "barrera";
        UiKit.Imagen(go, "Muro", "blanco", ancho, 1600, 0, 0, Color.FromRgb(0xc9ccd4), depth: 3);
        UiKit.Imagen(go, "Franja", "blanco", ancho * 0.35f, 1600, 0, 0, UiKit.Rojo, depth: 4);
        go.Add(new Collider2D { Size = new Vector2(ancho, 1600) });
    }

    /// <summary>
    /// Makes only the look of a car: tag, body and collider are left to the caller. Callers find
    /// the picture by the child name "Cuerpo" and assume it is there, so renaming it breaks them.
    /// The shadow takes depth - 1.
    /// </summary>
    private static GameObject Coche(GameObject parent, string nombre, string sprite, Color color, float x, float y, int depth)
    {
        var go = UiKit.Nodo(parent, nombre, x, y);
        UiKit.Imagen(go, "Sombra", "mancha", AnchoCoche + 10, AltoCoche + 6, 4, -6, new Color(0, 0, 0, 0.25f), depth: depth - 1);
        // The width follows from the height: 148 × 96 / 144 × 1.25 is about 123, so the picture is
        // wider than the 80-unit collider.
        UiKit.Imagen(go, "Cuerpo", sprite, (AltoCoche + 8) * 96f / 144f * 1.25f, AltoCoche + 8, 0, 0, color, depth: depth);
        return go;
    }

    /// <summary>
    /// Depth 7 places the police over the traffic at 6 and under the player's car at 8. The
    /// starting lane is the third entry of FilasX, which must therefore have at least three.
    /// </summary>
    private static GameObject Policia(GameObject carretera)
    {
        var go = Coche(carretera, "Policia", "policia-arriba", Color.White, CochesSpawner.FilasX[2], -620, 7);
        go.Tag = MiCoche.TagPolicia;
        var rb = go.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0, LinearDrag = 2f, AngularDrag = 2f });
        go.Add(new Collider2D { Size = new Vector2(AnchoCoche, AltoCoche) });
        var p = go.Add(new Policia { miSP = go.Find("Cuerpo")!.GetComponent<Sprite>(), miRB = rb });
        // Two sensors, left then right, report to the same Policia and differ only in side and in
        // the izquierda flag.
        for (int lado = 0; lado < 2; lado++)
        {
            bool izq = lado == 0;
            var t = UiKit.Nodo(go, izq ? "LadoIzq" : "LadoDer", izq ? -137f : 137f, 0);
            // Centred 137 to the side and 70 wide, it covers 102 to 172 from the car's centre.
            // That leaves a gap of 62 from the car's own flank at 40, so it senses the
            // neighbouring lane.
            t.Add(new Collider2D { Size = new Vector2(70, 180), IsTrigger = true });
            t.Add(new PoliciaTriggerLado { izquierda = izq, policia = p });
        }
        return go;
    }
}
