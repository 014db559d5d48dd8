// The namespaces nearly every game file uses.
global using System.Collections;
global using System.Globalization;
global using System.Numerics;
global using Herencia.Core;
global using Herencia.Engine.Core;
global using Herencia.Engine.Rendering;
global using Herencia.Engine.Services;
global using Herencia.Engine.Storage;
global using Herencia.Engine.Text;
global using Herencia.Engine.UI;
global using Herencia.Engine.UI.Tweens;
global using Herencia.Sound;
global using Herencia.Ui;
