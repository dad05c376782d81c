global using Ashmarch.Desktop.Art;
global using Ashmarch.Desktop.Screens;
global using Ashmarch.Desktop.Widgets;
global using static Ashmarch.Desktop.Widgets.Ui;
global using Color = Microsoft.Xna.Framework.Color;
global using MathHelper = Microsoft.Xna.Framework.MathHelper;
global using Point = Microsoft.Xna.Framework.Point;
global using Rectangle = Microsoft.Xna.Framework.Rectangle;
global using Vector2 = Microsoft.Xna.Framework.Vector2;
