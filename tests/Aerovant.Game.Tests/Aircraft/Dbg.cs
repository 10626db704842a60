/*
 * Flies airplanes 0 and 47 through a fixed list of manoeuvres and gathers a trace of their state.
 * A run that gets to the end fails, with the trace as its message.
 */
using Aerovant.Testing;
using Aerovant.Content;
namespace Aerovant.Game.Tests;
public class Dbg { [Theory][InlineData(0)][InlineData(47)] public void Go(int id){ using var p=new Peer(); var o=p.Get(()=>{
 var f=new TestFlight(id); var s="\n";
 // Splits secs into equal parts and logs after each, so "stand" logs at 4 s and 8 s.
 void T(string n,float secs,int parts,Action? a=null){ for(int i=0;i<parts;i++){TestFlight.Run(secs/parts,a); s+=$"> {n} pos{f.Position:F1} v{f.Airplane.speed:F0} pitch{f.PitchDegrees:F1} bank{f.BankDegrees:F0} hdg{f.Airplane.Node.EulerAngles.Y:F0} g{f.Airplane.grounded} c{f.Airplane.crashed}\n";} }
 f.Stick.brake=true; f.Throttle=0.01f; T("stand",8,2); f.Stick.brake=false; f.Throttle=1; T("handsoff",30,10);
 T("climb",10,3,()=>f.Hold(15)); T("turn",10,4,()=>{f.Hold(0,60); f.Stick.axis.Y=0.74f;}); T("level",8,2,()=>f.Hold(0)); f.Stick.axis=default; T("free",20,4);
 var l=Airframes.ById(id).Shape.Layout; s+=$"> {l.Fuselage} {l.Wing} {l.Tail} {l.EngineBay}\n> {string.Join(' ',l.BombRacks)}";
 return s;}); Assert.Fail(o);} }
