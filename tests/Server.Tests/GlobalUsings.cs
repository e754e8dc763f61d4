global using Quillhaven.Kelpmoor.Game.Records;
global using Quillhaven.Kelpmoor.Game.Records.Save;
global using Quillhaven.Kelpmoor.Game.Records.Save.Transactions;
global using Quillhaven.Kelpmoor.Server.Tests.Support;
