"""A client that shares no code with the game and follows docs/protocol.md alone.

Usage: foreign_client.py ASK_ADDRESS NICKNAME
It makes an account, logs in, takes the nickname, beats once, enters the lobby and prints what it was told.
"""

import hashlib
import json
import socket
import sys
import time
import urllib.parse
import urllib.request

LOGIN_FRAME, CALL_FRAME = 121, 131
UINT32, UINT64, STRING, SINT32 = 11, 12, 14, 15

CREATE_NAME, SESSION_REQUEST, SCENE_REQUEST = -1392094158, -1862137685, 1269779636
INIT_NAME, REPLY_CREATE_NAME = 1945357468, -874728757
SESSION, SCENE, PLAYER_INFO = -1867675843, 1241563938, 1494712179

http = urllib.request.build_opener(urllib.request.ProxyHandler({}))


def answer_of(url, form=None):
    with http.open(url, form, timeout=30) as response:
        reply = json.load(response)
    assert reply["errno"] == 0, reply
    return reply["data"]


def web_call(module, call, data, post=False):
    now, text = int(time.time()), json.dumps(data)
    checksum = hashlib.md5(f"{call}{now}{text}local-{call}".encode()).hexdigest()
    parameters = urllib.parse.urlencode({"id": call, "time": now, "data": text, "cs": checksum})
    return answer_of(f"{module}?id={call}", parameters.encode()) if post else answer_of(f"{module}?{parameters}")


def key_stream(key):
    key, state, j = bytes.fromhex(key), list(range(256)), 0
    for i in range(256):
        j = (j + state[i] + key[i % len(key)]) % 256
        state[i], state[j] = state[j], state[i]
    i = j = 0
    while True:
        i = (i + 1) % 256
        j = (j + state[i]) % 256
        state[i], state[j] = state[j], state[i]
        yield state[(state[i] + state[j]) % 256]


def varint(number):
    return bytes([number]) if number < 128 else bytes([number & 127 | 128]) + varint(number >> 7)


def field(number, value):
    if isinstance(value, int):
        return varint(number << 3) + varint(value)
    return varint(number << 3 | 2) + varint(len(value)) + value


def fields_of(message):
    """The values of a message, listed by field number."""
    rest, found = bytearray(message), {}

    def take_varint():
        byte = rest.pop(0)
        return byte if byte < 128 else byte & 127 | take_varint() << 7

    while rest:
        key, value = take_varint(), take_varint()
        if key & 7 == 2:
            value, rest[:] = bytes(rest[:value]), rest[value:]
        found.setdefault(key >> 3, []).append(value)
    return found


def signed(zigzag):
    return zigzag >> 1 ^ -(zigzag & 1)


def group(record, kind, position):
    return fields_of(record[kind][position]).get(1, [])


def header(kind, size):
    return bytes([(31 * kind + size) % 251 ^ 0x5A, kind]) + size.to_bytes(2, "big")


class Link:
    def __init__(self, host, port):
        self.socket = socket.create_connection((host, port), timeout=30)
        self.incoming = self.socket.makefile("rb")
        self.encipher = key_stream("5a17c3089e41d26b")
        self.decipher = key_stream("e42b907d13a8c651")

    def send(self, kind, body):
        self.socket.sendall(bytes(byte ^ next(self.encipher) for byte in header(kind, len(body)) + body))

    def read(self, size):
        return bytes(byte ^ next(self.decipher) for byte in self.incoming.read(size))

    def receive(self):
        head = self.read(4)
        size = int.from_bytes(head[2:], "big")
        assert head == header(head[1], size)
        return fields_of(self.read(size))

    def call(self, index, *groups):
        record = field(1, index << 1 ^ index >> 31)
        for kind, values in groups:
            record += field(kind, b"".join(field(1, value) for value in values))
        self.send(CALL_FRAME, field(1, 13) + field(31, record))

    def expect(self, index):
        while True:
            record = fields_of(self.receive()[31][0])
            if signed(record[1][0]) == index:
                return record

    def expect_scene(self, command):
        record = self.expect(SCENE)
        assert [signed(group(record, SINT32, position)[0]) for position in (0, 1)] == [command, 0]
        return json.loads(group(record, STRING, 0)[0])


def get_token(web_root):
    login = web_root + "login/service.php"
    auid = web_call(login, 1, {"sid": 1, "duid": "a&b=c+d"})["auid"]
    account = web_call(login, 49, {"auid": auid})
    assert web_call(login, 50, account, post=True)["auid"] not in ("", auid)
    return web_call(login, 2, {"sid": 1, "auid": auid})["token"]


def main(ask_address, nickname):
    question = urllib.parse.urlencode({"time": int(time.time()), "data": json.dumps({"key": "1.11.1", "uid": ""})})
    setup = answer_of(f"{ask_address}&{question}")
    servers = web_call(setup["web"] + "game/service.php", 102, {})
    address = next(server for server in servers if server["Name"] == setup["server"])["Addresses"][0]

    link = Link(address["Host"], address["Port"])
    link.send(LOGIN_FRAME, field(1, 11) + field(11, field(1, get_token(setup["web"]).encode()) + field(2, b"")))
    assert fields_of(link.receive()[12][0])[1] == [1]
    assert group(link.expect(SESSION), UINT32, 0) == [1]

    link.expect(INIT_NAME)
    link.call(CREATE_NAME, (STRING, [nickname.encode()]))
    assert group(link.expect(REPLY_CREATE_NAME), UINT32, 0) == [0]
    profile = json.loads(group(link.expect(PLAYER_INFO), STRING, 0)[0])
    link.expect_scene(33)

    link.call(SESSION_REQUEST, (UINT32, [16]), (UINT64, [2**63 + 1]))
    echo = link.expect(SESSION)
    assert group(echo, UINT32, 0) + group(echo, UINT64, 0) == [17, 2**63 + 1]

    link.call(SCENE_REQUEST, (UINT32, [36]), (UINT32, [1]), (STRING, []))
    link.expect_scene(37)
    link.call(SCENE_REQUEST, (UINT32, [34]), (UINT32, [1]), (STRING, []))
    print(f"{profile['1']} is on platform {link.expect_scene(35)['platform']}")


if __name__ == "__main__":
    main(*sys.argv[1:])
