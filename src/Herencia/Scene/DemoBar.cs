namespace Herencia.Scene;

/// <summary>Fills a tenth every 0.1 s; a full bar adds a coin.</summary>
public sealed class DemoBar : Component
{
    public float Fill;
    public int Coins;

    protected override void Start() => InvokeRepeating(nameof(Tick), 0.1f, 0.1f);

    private void Tick()
    {
        Fill += 0.1f;
        if (Fill >= 0.999f)
        {
            Fill = 0;
            Coins++;
        }
    }

    public void OnClick() => Coins += 10;
}
