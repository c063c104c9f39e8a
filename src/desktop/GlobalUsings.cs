global using Silk.NET.OpenGL;
global using Shader = Vandrelle.Engine.Shader;
global using Texture = Vandrelle.Engine.Texture;
