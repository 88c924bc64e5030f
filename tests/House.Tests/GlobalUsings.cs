global using System.Text.Json.Nodes;
global using House.Accounts;
global using House.Core;
global using House.Money;
global using House.Platforms;
global using House.Players;
global using House.Web;
global using Wire;
global using Rpc = rpc.Rpc;
