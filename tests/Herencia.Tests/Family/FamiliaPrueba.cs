/*
 * Sets up the ground the family tests stand on: clean statics, empty preferences, English texts
 * and a seeded world with one Quien that has lived through its first frame. Pon writes a chosen
 * family into it and Incumple lists the rules a family breaks, an empty list meaning none. Since
 * the statics are shared, creating a second instance resets what the first one relied on.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Family;

/// <summary>A fresh world with the family component, empty preferences and the game's texts in English.</summary>
internal sealed class FamiliaPrueba
{
    public FamiliaPrueba(int seed = 7, bool guardada = false, Action<Quien>? antesDeEmpezar = null)
    {
        // The resets come before the world is built, so that Quien starts from empty state and not
        // from what an earlier test left.
        GameStatics.ResetAll();
        Prefs.Reset();
        Loc.Reset();
        Loc.Load(GameData.MergedTexts());
        Loc.CurrentLanguage = Loc.English;
        // With this key present Quien treats the family as saved and keeps it at start; without it
        // a new one is built.
        if (guardada) Prefs.SetInt(Quien.ClaveMaridoNum, 1);
        World = new World(seed);
        Host = new HeadlessHost(World);
        Quien = new GameObject("Quien", World).Add(new Quien());
        // Runs after Quien is added but before its first frame, so the values set here are what
        // its start finds.
        antesDeEmpezar?.Invoke(Quien);
        Frame();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Quien Quien { get; }

    public void Frame() => Host.Step(1.0 / 60);

    /// <summary>Sets a whole family at once: numbers and ages.</summary>
    public static void Pon(Quien q, (int num, int edad) marido, (int num, int edad) mujer, (int num, int edad) hijo, (int num, int edad) hija)
    {
        (q.maridoNum, q.maridoEdad) = marido;
        (q.mujerNum, q.mujerEdad) = mujer;
        (q.hijoNum, q.hijoEdad) = hijo;
        (q.hijaNum, q.hijaEdad) = hija;
    }

    /// <summary>Every rule a family must keep after it is built or handed over, as a list of broken ones.</summary>
    public static List<string> Incumple(Quien q)
    {
        var mal = new List<string>();
        if (q.marido != q.hombres[q.maridoNum]) mal.Add("husband portrait");
        if (q.mujer != q.mujeres[q.mujerNum]) mal.Add("wife portrait");
        if (q.hijo != q.hombres[q.hijoNum]) mal.Add("son portrait");
        if (q.hija != q.mujeres[q.hijaNum]) mal.Add("daughter portrait");
        if (q.maridoNum < 0 || q.mujerNum < 0) mal.Add("negative number");
        // Up to the age of 5 a child must have number 0, the baby portrait. From 6 on the number
        // must be at least 1 and differ from the parent of the same sex: a son of 12 with 0, or
        // with his father's number, is reported.
        if (q.hijoEdad <= 5 ? q.hijoNum != 0 : q.hijoNum < 1 || q.hijoNum == q.maridoNum) mal.Add($"son {q.hijoNum} aged {q.hijoEdad}, father {q.maridoNum}");
        if (q.hijaEdad <= 5 ? q.hijaNum != 0 : q.hijaNum < 1 || q.hijaNum == q.mujerNum) mal.Add($"daughter {q.hijaNum} aged {q.hijaEdad}, mother {q.mujerNum}");
        if (q.hijoEdad < 1 || q.hijaEdad < 1) mal.Add("child younger than 1");
        if (q.hijoEdad == q.hijaEdad) mal.Add("twins");
        return mal;
    }
}
