namespace Herencia.Engine.UI; public interface IColorTarget { Herencia.Engine.Rendering.Color Color { get; set; } float Alpha { get; set; } }
