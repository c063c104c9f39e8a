global using Vandrelle.Game.Data;
global using Vandrelle.Game.UI;
global using Vandrelle.Parser;
global using Vandrelle.Slicer;
