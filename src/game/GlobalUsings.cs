// Nearly every part of the game has a face, so the interface's words need no introduction.
global using Vantor.Engine.Animation;
global using Vantor.Engine.Localisation;
global using Vantor.Engine.UI;
global using Vantor.Game.Core;
global using Vantor.Game.Core.UI;
