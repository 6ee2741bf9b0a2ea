global using Whirlsmith.Game.Rules;
global using Whirlsmith.Platform.Drawing;
global using Whirlsmith.Platform.Scenes;
global using Whirlsmith.Platform.Storage;
global using Whirlsmith.Platform.Tweens;
global using Whirlsmith.Platform.Widgets;
