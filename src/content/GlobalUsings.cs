global using Vandrelle.Game.Data;
global using Vandrelle.Game.UI;
