global using Vandrelle.Game.Data;
global using Vandrelle.Game.Gameplay;
global using Vandrelle.Game.UI;
global using Vandrelle.Parser;
global using Vandrelle.Slicer;
global using Vandrelle.SlicerNew;
global using Vandrelle.Workbench;
