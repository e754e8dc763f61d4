global using Quillhaven.Kelpmoor.Game.Tests.Support;
