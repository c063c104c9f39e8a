global using Vandrelle.Content;
global using Vandrelle.Game.Data;
global using Vandrelle.Game.Gameplay;
global using Vandrelle.Game.UI;
global using Vandrelle.Slicer;
global using Vandrelle.SlicerNew;
