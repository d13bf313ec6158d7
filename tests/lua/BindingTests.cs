/*
 * Runs short Lua scripts against sample types and compares the results, joined by commas, or the
 * error message with what is expected. Between them the tests cover members, value copies, the
 * choice among overloads, bad arguments and Lua functions used as callbacks. Reading an unknown
 * member gives nil but assigning to one is an error, so scripts can probe for a member without
 * risk while misspelt assignments are caught.
 */
namespace Orvin.Lua.Tests;

public class BindingTests : ScriptTest
{
    /// <summary>
    /// A method without a result returns no values at all, not nil, and out parameters follow the
    /// result, as in false,nil from TryGetValue. Whole-number targets cut off fractions, so 3.9
    /// becomes 3. A nil in the middle of the arguments selects the default, which is how 1.5
    /// survives in the second Defaults call. Puppy cannot be named in a script, yet an object of
    /// that type can still be used.
    /// </summary>
    [Theory]
    [InlineData("local a = Animal() a.Name = 'ناقة' return a.Name, Animal('b').Name, Animal.Legs, Dog.Legs", "ناقة,b,4,4")]
    [InlineData("""
        local d = Dog('rex')
        return d:Speak(), d:Meet(1), d:Meet('x'), d:Greet('hi'), d
        """, "woof,int,text,hi rex,animal rex")]
    [InlineData("return Zoo.NewPuppy():Yap(), Puppy", "yap,nil")]
    [InlineData("local a = Animal() a:Move(3, 0, 0) return a:Measure(1)", "true,3,2,m")]
    [InlineData("return select('#', Animal():Move(1, 2, 3))", "0")]
    [InlineData("local a = Animal() a.Temper = Animal.Mood.Wild return a.Temper + 1", "8")]
    [InlineData("local a = Animal() local before = a.Age a.Age = 3.9 return before, a.Age", "nil,3")]
    [InlineData("return Zoo.Defaults(1), Zoo.Defaults(1, nil, 'x', 0)", "1 1.5 c Wild,1 1.5 x Calm")]
    [InlineData("return Zoo.Sum(), Zoo.Sum(1, 2, 3), Zoo.Sum({4, 5}), Zoo.Id(4000000000)", "0,6,9,4000000000")]
    [InlineData("return Zoo.Reverse('a\\0\\255') == '\\255\\0a', Zoo.Weigh('a\\0b'), Zoo.WeighAll({'ab', 'c'})", "true,3,3")]
    [InlineData("return table.concat(Zoo.Words({'a', 'b'}), '+')", "a+b")]
    [InlineData("local herd = Zoo.Herd() return #herd, herd.Count, herd[1].Name, herd.nothing", "2,2,b,nil")]
    [InlineData("local l = ListInt() l:Add(4) l[0] = 5 return l[0], Zoo.Sum(l:ToArray())", "5,5")]
    [InlineData("local d = DictIntStr() d[3] = 'c' local e = d:GetEnumerator() return e:MoveNext(), e.Current.Key", "true,3")]
    [InlineData("local d = DictIntStr() d[3] = 'c' return d[3], d:TryGetValue(4)", "c,false,nil")]
    [InlineData("""
        return String.IsNullOrEmpty(''), String.ToUpper('a'), System.DateTime(2030, 1, 31):AddDays(1).Month
        """, "true,A,2")]
    [InlineData("local a = Animal() local s = Zoo.Spot(a) return s.Who == a, s.Distance, s == Zoo.Spot(a)", "true,2,true")]
    [InlineData("""
        local a = Animal()
        return a.Secret, a.Old, a.Generic, a.Spans, a.Pointer, a.ToString
        """, "nil,nil,nil,nil,nil,nil")]
    [InlineData("local a = Animal() a.IsGone = true return Zoo.IsAbsent(a), Zoo.IsAbsent(nil), a", "true,true,destroyed Animal")]
    public void Members_work_as_declared(string script, string expected) => Assert.Equal(expected, Results(script));

    /// <summary>
    /// Reading a.Place yields a copy, so setting its x to 9 leaves the animal alone. Assigning v
    /// copies again, and the later v.x = 7 does not reach it, which leaves 1. Numeric indices start
    /// at 0: v[2] is the third component.
    /// </summary>
    [Theory]
    [InlineData("local v = V(1, 2, 3) v.y = 5 return v.x, v.y, v[2], v.X", "1,5,3,nil")]
    [InlineData("return (V(1, 2, 3) + V.one).z, (2 * V.one).x, (V.one * 3).x, (-V.Up).y, (V.Splat(5) % 3).x", "4,2,3,-1,2")]
    [InlineData("return V(3, 4, 0).Magnitude, V.one:Doubled().x, V(1, 1, 1) == V.one, V() == V.one", "5,2,true,false")]
    [InlineData("local a = Animal() a.Place.x = 9 local v = V.one a.Place = v v.x = 7 return a.Place.x", "1")]
    [InlineData("Zoo.Kept = V(1, 2, 3) return (Zoo.Kept + V.one).y", "3")]
    public void Values_are_copies_with_their_operators(string script, string expected) =>
        Assert.Equal(expected, Results("local V = Maths.Vector3 " + script));

    /// <summary>
    /// Lua has one kind of number, so the value decides: 1 goes to int and 1.5 to float, while the
    /// string '1' is not converted. Tables are told apart by what they contain. A puppy goes to the
    /// form for dog, nearer than animal, and nil goes to dog as well.
    /// </summary>
    [Theory]
    [InlineData("1", "int")]
    [InlineData("1.5", "float")]
    [InlineData("'1'", "string")]
    [InlineData("false", "bool")]
    [InlineData("Animal()", "animal")]
    [InlineData("Zoo.NewPuppy()", "dog")]
    [InlineData("nil", "dog")]
    [InlineData("Dog", "Dog")]
    [InlineData("Maths.Vector3()", "vector")]
    [InlineData("print", "action")]
    [InlineData("{1}", "ints")]
    [InlineData("{'a'}", "strings")]
    public void The_form_that_fits_best_is_chosen(string argument, string expected) =>
        Assert.Equal(expected, Results($"return Zoo.Pick({argument})"));

    /// <summary>
    /// Arguments are numbered as the script writes them, without self, so 'two' is #2 in Move. A
    /// dot in place of the colon shifts them all and puts a number where self belongs. Userdata
    /// from elsewhere, such as io.stdout, has to be rejected by type before it is used as an
    /// object. Errors must also get through coroutines and metamethods.
    /// </summary>
    [Theory]
    [InlineData("Animal():Move(1, 'two', 3)", "script:1: bad argument #2 (y) to 'Animal.Move': number expected, got string")]
    [InlineData("Animal():Move(1, 2)", "#3 (z) to 'Animal.Move': number expected, got no value")]
    [InlineData("Animal().Move(1, 2, 3)", "bad argument self to 'Animal.Move': Animal expected, got number")]
    [InlineData("Animal().Name = nil", "script:1: bad argument #1 (value) to 'Animal.Name': string expected, got nil")]
    [InlineData("Animal().Place = Animal()", "Maths.Vector3 expected, got Animal")]
    [InlineData("Animal().Tag = 'x'", "'Animal.Tag' does not exist or cannot be set")]
    [InlineData("Zoo.Kpet = 1", "'Zoo.Kpet' does not exist or cannot be set")]
    [InlineData("Zoo()", "'Zoo' cannot be constructed")]
    [InlineData("Zoo.Spot(io.stdout)", "Animal expected, got userdata")]
    [InlineData("Zoo.Spot(newproxy())", "Animal expected, got userdata")]
    [InlineData("""
        local a = Animal() a.IsGone = true Zoo.Spot(a)
        """, "#1 (who) to 'Zoo.Spot': Animal expected, got destroyed Animal")]
    [InlineData("local a = Animal() a.IsGone = true return a.Name", "self to 'Animal.Name': Animal expected, got destroyed")]
    [InlineData("Zoo.Id(-1)", "-1 is out of range")]
    [InlineData("Zoo.Id(0/0)", "is out of range")]
    [InlineData("Zoo.Words({'a', {}})", "#1 (words) to 'Zoo.Words': item 2: string expected, got table")]
    [InlineData("Zoo.Weigh(5)", "Invalid Blob argument at 1")]
    [InlineData("Zoo.WeighAll({'a', 5})", "Invalid Blob argument at -1")]
    [InlineData("Zoo.Pick(coroutine.create(print))", "No matched override function Pick to call")]
    [InlineData("Zoo.Fail()", "'Zoo.Fail' failed: closed on Mondays")]
    [InlineData("coroutine.wrap(function() Zoo.Fail() end)()", "closed on Mondays")]
    [InlineData("return setmetatable({}, {__index = function() return Maths.Vector3.one + 1 end}).x", "Maths.Vector3 expected")]
    public void Bad_input_is_a_script_error_that_names_it(string script, string expected) =>
        Assert.Contains(expected, ErrorOf(script));

    /// <summary>
    /// Two raises are heard and the third, after the removal, is not. The function crosses from Lua
    /// twice, and the second crossing has to match the listener made by the first, or nothing would
    /// be removed and the count would be 3.
    /// </summary>
    [Theory]
    [InlineData("a.Hungry", "a.Hungry:Invoke(1)")]
    [InlineData("a.Called", "a:Call('here')")]
    public void A_function_that_was_added_can_be_removed(string listeners, string raise) => Assert.Equal("2", Results($"""
        local a, heard = Animal(), 0
        local function listen() heard = heard + 1 end
        {listeners}:AddListener(listen) {raise} {raise}
        {listeners}:RemoveListener(listen) {raise}
        return heard
        """));

    /// <summary>
    /// A function read back is the same one that was stored. When a callback raises an error, or
    /// returns text where a number is wanted, Perform yields 0 and the script carries on.
    /// </summary>
    [Fact]
    public void Callbacks_return_results_and_their_errors_stop_with_them()
    {
        Assert.Equal("true,6,0,0", Results("""
            local a, double = Animal(), function(n) return n * 2 end
            a.Trick = double
            local same, doubled = a.Trick == double, coroutine.wrap(function() return a:Perform(3) end)()
            a.Trick = function() error("no treat") end
            local failed = a:Perform(1)
            a.Trick = function() return "six" end
            return same, doubled, failed, a:Perform(1)
            """));
        // Exactly one log entry for each failed callback, in the order in which they ran.
        Assert.Collection(
            Logged, first => Assert.Contains("no treat", first), second => Assert.Contains("number expected", second));
    }
}
