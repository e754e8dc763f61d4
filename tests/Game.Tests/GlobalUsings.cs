global using Quillhaven.Kelpmoor.Game.Tests.Support;
global using Quillhaven.Kelpmoor.Game.Hud.Editing;
global using Quillhaven.Kelpmoor.Game.Island.Home.Totem;
global using Quillhaven.Kelpmoor.Game.Screens.Shops;
global using Quillhaven.Kelpmoor.Game.Island.Home.Restyling;
global using Quillhaven.Kelpmoor.Game.Island.Home;
