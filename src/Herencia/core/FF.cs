using Herencia.Engine.Core;

namespace Herencia.core;

/// <summary>UI service: translation, toasts, panels by name, tweens and pools.</summary>
public class FF : Component
{
}
